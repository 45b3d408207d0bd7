using System.Numerics;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Engine.Scenes;

/// <summary>
/// A view object: a name, a place in the tree, a transform and components. Nodes under a canvas are
/// interface nodes, positioned in canvas pixels (y down) through their <see cref="RectTransform"/>;
/// the others live in the room's world space (units, y up).
/// </summary>
public sealed class Node
{
    private readonly List<Node> children = new();
    private readonly List<Component> components = new();

    internal Node(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
    }

    /// <summary>The name that lookups by name and path use.</summary>
    public string Name { get; set; }

    /// <summary>The scene the node belongs to.</summary>
    public Scene Scene { get; internal set; }

    /// <summary>The parent, or null for a root.</summary>
    public Node? Parent { get; private set; }

    /// <summary>The children, in drawing order.</summary>
    public IReadOnlyList<Node> Children => children;

    /// <summary>The components, in the order they were added.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>The node's own active flag; it is shown and updated only while its parents are active too.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Active itself and every ancestor active; false once destroyed.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var n = this; n != null; n = n.Parent)
            {
                if (!n.ActiveSelf || n.IsDestroyed)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>Marked for removal at the end of the frame, or already removed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Position relative to the parent; for interface nodes the offset from the anchors.</summary>
    public Vector3 LocalPosition { get; set; }

    /// <summary>The node's scale relative to its parent.</summary>
    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>Rotation about z in degrees, counter-clockwise on screen.</summary>
    public float LocalRotation { get; set; }

    /// <summary>The interface layout of this node, or null for a world-space node.</summary>
    public RectTransform? Rect { get; internal set; }

    /// <summary>The canvas this node belongs to, or null in world space.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (var n = this; n != null; n = n.Parent)
            {
                if (n.OwnCanvas != null)
                {
                    return n.OwnCanvas;
                }
            }

            return null;
        }
    }

    /// <summary>True for a node of the interface canvas, false for one of the room.</summary>
    public bool IsInterface => Canvas != null;

    internal Canvas? OwnCanvas { get; set; }

    /// <summary>The node's place among its siblings.</summary>
    public int SiblingIndex => Parent?.children.IndexOf(this) ?? Scene.RootIndex(this);

    /// <summary>The world (or canvas) position of the node's pivot.</summary>
    public Vector3 Position
    {
        get
        {
            var m = WorldMatrix();
            return new Vector3(m.Translation, WorldZ());
        }

        set
        {
            var parentSize = Canvas.ReferenceSize;
            var parentPivot = Vector2.Zero;
            var parentMatrix = Parent?.WorldMatrix(out parentSize, out parentPivot, out _) ?? Matrix3x2.Identity;
            Matrix3x2.Invert(parentMatrix, out var inverse);
            var local = Vector2.Transform(new Vector2(value.X, value.Y), inverse) - UiLayout.AnchorOrigin(this, parentSize, parentPivot);
            LocalPosition = new Vector3(local, value.Z - (Parent?.WorldZ() ?? 0f));
        }
    }

    /// <summary>Switches the node's own active flag.</summary>
    public void SetActive(bool active) => ActiveSelf = active;

    /// <summary>The child at this index, or null outside the children.</summary>
    public Node? GetChild(int index) => index >= 0 && index < children.Count ? children[index] : null;

    /// <summary>Finds a descendant by a path of child names, such as "3/SongEarningText".</summary>
    public Node? Find(string path)
    {
        Node? current = this;
        foreach (var part in path.Split('/'))
        {
            current = current.FindChild(part);
            if (current == null)
            {
                return null;
            }
        }

        return current;
    }

    /// <summary>The first direct child with this name, or one that an <see cref="IChildSource"/> of this node makes.</summary>
    public Node? FindChild(string name)
    {
        foreach (var c in children)
        {
            if (c.Name == name && !c.IsDestroyed)
            {
                return c;
            }
        }

        return ProvideChild(name);
    }

    /// <summary>The path of names from the scene root, for messages and tests.</summary>
    public string Path => Parent == null ? Name : Parent.Path + "/" + Name;

    /// <summary>Moves the node under another parent, or to the roots, keeping its world position when asked.</summary>
    public void SetParent(Node? parent, bool keepWorldPosition = false)
    {
        var world = Position;
        Parent?.children.Remove(this);
        if (Parent == null)
        {
            Scene.RemoveRoot(this);
        }

        Parent = parent;
        if (parent == null)
        {
            Scene.AddRoot(this);
        }
        else
        {
            parent.children.Add(this);
        }

        if (keepWorldPosition)
        {
            Position = world;
        }
    }

    /// <summary>Moves the node to this place among its siblings, clamped to their range.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent == null)
        {
            return;
        }

        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    /// <summary>Draws the node after its siblings.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Draws the node before its siblings.</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Adds a new component of the type; it wakes at once, or when the loading scene is built.</summary>
    public T AddComponent<T>()
        where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    /// <summary>The node's first component of the type, or null.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T t)
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>The first component of the type on the node or below it, depth first, or null.</summary>
    public T? GetComponentInChildren<T>()
        where T : class
    {
        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>();
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Adds every component of the type on the node and below it, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> into)
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T t)
            {
                into.Add(t);
            }
        }

        foreach (var child in children)
        {
            child.GetComponentsInChildren(into);
        }
    }

    /// <summary>Whether this node is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsChildOf(Node ancestor)
    {
        for (var n = this; n != null; n = n.Parent)
        {
            if (n == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The transform from this node's local space to world (or canvas) space.</summary>
    public Matrix3x2 WorldMatrix() => WorldMatrix(out _, out _, out _);

    internal float WorldZ() => LocalPosition.Z + (Parent?.WorldZ() ?? 0f);

    // One climb to the root: each level hands its size, pivot and whether it lies under a canvas down to its
    // child, where asking a node for them afresh at every level would climb to the root from each.
    private Matrix3x2 WorldMatrix(out Vector2 size, out Vector2 pivot, out bool underCanvas)
    {
        var parentWorld = Matrix3x2.Identity;
        var parentSize = Canvas.ReferenceSize;
        var parentPivot = Vector2.Zero;
        bool parentUnderCanvas = false;
        if (Parent != null)
        {
            parentWorld = Parent.WorldMatrix(out parentSize, out parentPivot, out parentUnderCanvas);
        }

        underCanvas = parentUnderCanvas || OwnCanvas != null;
        return UiLayout.LocalMatrix(this, parentSize, parentPivot, underCanvas, out size, out pivot) * parentWorld;
    }

    private Node? ProvideChild(string name)
    {
        foreach (var c in components)
        {
            if (c is IChildSource source && c.IsAlive)
            {
                return source.ProvideChild(name);
            }
        }

        return null;
    }

    internal void Attach(Component c)
    {
        c.Node = this;
        components.Add(c);
        if (c is RectTransform rect)
        {
            Rect = rect;
        }
        else if (c is Canvas canvas)
        {
            OwnCanvas = canvas;
        }

        Scene.Register(c);
    }

    internal void AddChildRaw(Node child)
    {
        child.Parent = this;
        children.Add(child);
    }

    internal void RemoveChildRaw(Node child) => children.Remove(child);
}
