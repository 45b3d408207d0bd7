using System.Numerics;
using Vloxaria.Engine.Scenes;

namespace Vloxaria.Engine.Ui;

/// <summary>
/// Stacks the active children upwards from the node's bottom edge in sibling order, so the last child is
/// on top and the others close up when one goes. Children should be anchored and pivoted at the bottom.
/// </summary>
public sealed class VerticalStack : Component
{
    /// <summary>Pixels between two children.</summary>
    public float Spacing { get; set; }

    /// <summary>Places the active children.</summary>
    protected internal override void Update()
    {
        float rise = 0;
        var children = Node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf || child.IsDestroyed)
            {
                continue;
            }

            // Canvas space is y down, so up is negative.
            var p = child.LocalPosition;
            if (p.Y != -rise)
            {
                child.LocalPosition = new Vector3(p.X, -rise, p.Z);
            }

            rise += UiLayout.SizeOf(child).Y + Spacing;
        }
    }
}
