namespace Vloxaria.Engine.Scenes;

/// <summary>
/// A component that makes children on demand: when a lookup by name finds no such child of its node, the
/// node asks it, so a list that builds only the rows in view still answers for every row.
/// </summary>
public interface IChildSource
{
    /// <summary>The child called <paramref name="name"/>, made now, or null when there is none by that name.</summary>
    Node? ProvideChild(string name);
}
