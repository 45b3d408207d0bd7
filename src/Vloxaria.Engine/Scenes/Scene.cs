using System.Collections.Concurrent;
using System.Reflection;
using Vloxaria.Engine.Platform;
using Vloxaria.Engine.Timing;
using Vloxaria.Engine.Tweening;

namespace Vloxaria.Engine.Scenes;

/// <summary>A loaded scene: its node tree, its components in creation order and their routines, calls and tweens.</summary>
public sealed class Scene
{
    private static readonly ConcurrentDictionary<Type, bool> UpdatesByType = new();
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> ReferenceFieldsByType = new();

    private readonly List<Node> roots = new();
    private readonly List<Component> components = new();
    private readonly List<Component> updaters = new();
    private readonly List<Component> pendingAwake = new();
    private readonly List<Component> pendingStart = new();
    private readonly List<Node> destroyQueue = new();
    private int copying;

    internal Scene(string name, SceneManager manager)
    {
        Name = name;
        Manager = manager;
    }

    /// <summary>The name the scene was registered under.</summary>
    public string Name { get; }

    /// <summary>The manager that loaded the scene.</summary>
    public SceneManager Manager { get; }

    /// <summary>The platform services of this run.</summary>
    public EngineServices Services => Manager.Services;

    /// <summary>The clock shared by the scenes.</summary>
    public Time Time => Manager.Time;

    /// <summary>The nodes without a parent, in drawing order.</summary>
    public IReadOnlyList<Node> Roots => roots;

    /// <summary>The routines of this scene's components.</summary>
    public RoutineRunner Routines { get; } = new();

    /// <summary>The delayed calls of this scene's components.</summary>
    public DelayedCalls Invokes { get; } = new();

    /// <summary>The tweens of this scene's nodes.</summary>
    public TweenRunner Tweens { get; } = new();

    /// <summary>The camera on the node named "Main Camera", else the first camera added; kept so no frame searches for it.</summary>
    public Camera? MainCamera { get; private set; }

    /// <summary>True while the scene is being built: awakes wait until the whole tree exists.</summary>
    internal bool IsLoading { get; set; }

    /// <summary>Creates an empty node under a parent, or as a root.</summary>
    public Node CreateNode(string name, Node? parent = null)
    {
        // A node belongs to its parent's scene, so building under a kept node keeps what is built.
        if (parent != null && parent.Scene != this)
        {
            return parent.Scene.CreateNode(name, parent);
        }

        var node = new Node(this, name);
        if (parent == null)
        {
            roots.Add(node);
        }
        else
        {
            parent.AddChildRaw(node);
        }

        return node;
    }

    /// <summary>The first node with this name anywhere in the scene, depth first, active or not.</summary>
    public Node? FindNode(string name)
    {
        foreach (var root in roots)
        {
            var found = FindIn(root, name);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>A node by its path from a root, such as "Canvas/Header/MoneyText".</summary>
    public Node? FindPath(string path)
    {
        int slash = path.IndexOf('/');
        string first = slash < 0 ? path : path[..slash];
        foreach (var root in roots)
        {
            if (root.Name == first && !root.IsDestroyed)
            {
                return slash < 0 ? root : root.Find(path[(slash + 1)..]);
            }
        }

        return null;
    }

    /// <summary>Marks a node and its subtree for removal at the end of the frame.</summary>
    public void Destroy(Node node)
    {
        if (node.IsDestroyed)
        {
            return;
        }

        MarkDestroyed(node);
        destroyQueue.Add(node);
    }

    /// <summary>Copies a template (its subtree and components) under a parent; references inside the template point into the copy.</summary>
    public Node Instantiate(Node template, Node? parent)
    {
        if (parent != null && parent.Scene != this)
        {
            return parent.Scene.Instantiate(template, parent);
        }

        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        int firstCopied = pendingAwake.Count;
        Node copy;
        copying++;
        try
        {
            copy = CopyTree(template, parent, map);
            foreach (var pair in map)
            {
                if (pair.Value is Component c)
                {
                    RemapReferences(c, map);
                    c.OnCloned();
                }
            }
        }
        finally
        {
            copying--;
        }

        if (!IsLoading)
        {
            RunPendingAwakes(firstCopied);
        }

        return copy;
    }

    internal int RootIndex(Node node) => roots.IndexOf(node);

    internal void AddRoot(Node node) => roots.Add(node);

    internal void RemoveRoot(Node node) => roots.Remove(node);

    internal void Register(Component c)
    {
        components.Add(c);
        if (c is Camera camera && (MainCamera == null || c.Node.Name == Camera.MainCameraName))
        {
            MainCamera = camera;
        }

        if (UpdatesByType.GetOrAdd(c.GetType(), OverridesUpdate))
        {
            updaters.Add(c);
        }

        pendingAwake.Add(c);
        if (!IsLoading && copying == 0)
        {
            RunPendingAwakes(pendingAwake.Count - 1);
        }
    }

    /// <summary>
    /// Wakes the waiting components from <paramref name="from"/> on. Components made inside an Awake wake at
    /// once, and only they: the rest of a loading scene waits until that Awake has returned.
    /// </summary>
    internal void RunPendingAwakes(int from = 0)
    {
        for (int i = from; i < pendingAwake.Count; i++)
        {
            var c = pendingAwake[i];
            if (!c.IsAlive || c.Awoken)
            {
                continue;
            }

            c.Awoken = true;
            c.Awake();

            // Awake may have moved the node into the persistent scene, which must start it.
            c.Node.Scene.pendingStart.Add(c);
        }

        pendingAwake.RemoveRange(from, pendingAwake.Count - from);
    }

    internal void RunStarts()
    {
        for (int i = 0; i < pendingStart.Count; i++)
        {
            var c = pendingStart[i];
            if (c.IsAlive && !c.Started && c.enabled && c.Node.ActiveInHierarchy)
            {
                c.Started = true;
                c.Start();
            }
        }

        pendingStart.RemoveAll(static c => c.Started || !c.IsAlive);
    }

    internal void RunUpdates()
    {
        int count = updaters.Count;
        for (int i = 0; i < count; i++)
        {
            var c = updaters[i];
            if (c.IsAlive && c.Started && c.enabled && c.Node.ActiveInHierarchy)
            {
                c.Update();
            }
        }
    }

    internal void SendPause(bool paused)
    {
        int count = components.Count;
        for (int i = 0; i < count; i++)
        {
            var c = components[i];
            if (c.IsAlive)
            {
                c.OnApplicationPause(paused);
            }
        }
    }

    internal void SendFocus(bool focused)
    {
        int count = components.Count;
        for (int i = 0; i < count; i++)
        {
            var c = components[i];
            if (c.IsAlive)
            {
                c.OnApplicationFocus(focused);
            }
        }
    }

    /// <summary>Removes the nodes destroyed during the frame, with their routines, calls and tweens.</summary>
    internal void FlushDestroyed()
    {
        if (destroyQueue.Count == 0)
        {
            return;
        }

        for (int i = 0; i < destroyQueue.Count; i++)
        {
            var node = destroyQueue[i];
            if (node.Parent != null)
            {
                node.Parent.RemoveChildRaw(node);
            }
            else
            {
                roots.Remove(node);
            }

            Remove(node);
        }

        destroyQueue.Clear();
        components.RemoveAll(static c => !c.IsAlive);
        updaters.RemoveAll(static c => !c.IsAlive);
        Tweens.RemoveDead();
    }

    /// <summary>Destroys every node at once, as an unload does.</summary>
    internal void DestroyAll()
    {
        foreach (var root in roots.ToArray())
        {
            Destroy(root);
        }

        FlushDestroyed();
    }

    /// <summary>Moves a root node with its components, routines, delayed calls and tweens into another scene (nodes kept across loads).</summary>
    internal void MoveRootTo(Node root, Scene target)
    {
        roots.Remove(root);
        target.roots.Add(root);
        MoveSubtree(root, target);
        Routines.MoveTo(target.Routines);
        Invokes.MoveTo(target.Invokes);
        Tweens.MoveTo(target.Tweens);
    }

    private void MoveSubtree(Node node, Scene target)
    {
        node.Scene = target;
        foreach (var c in node.Components)
        {
            components.Remove(c);
            updaters.Remove(c);
            target.components.Add(c);
            if (UpdatesByType.GetOrAdd(c.GetType(), OverridesUpdate))
            {
                target.updaters.Add(c);
            }

            if (pendingStart.Remove(c))
            {
                target.pendingStart.Add(c);
            }
        }

        foreach (var child in node.Children)
        {
            MoveSubtree(child, target);
        }
    }

    // Index loops here and below: foreach over the read-only lists would box an enumerator per node removed.
    private void Remove(Node node)
    {
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Remove(children[i]);
        }

        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsAlive)
            {
                continue;
            }

            Routines.StopAll(c);
            Invokes.Cancel(c, null);
            c.IsAlive = false;
            if (c == MainCamera)
            {
                MainCamera = null;
            }

            if (c.Awoken)
            {
                c.OnDestroy();
            }
        }
    }

    private static void MarkDestroyed(Node node)
    {
        node.IsDestroyed = true;
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            MarkDestroyed(children[i]);
        }
    }

    private static Node? FindIn(Node node, string name)
    {
        if (node.Name == name && !node.IsDestroyed)
        {
            return node;
        }

        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = FindIn(children[i], name);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    private Node CopyTree(Node source, Node? parent, Dictionary<object, object> map)
    {
        var copy = CreateNode(source.Name, parent);
        map[source] = copy;
        copy.LocalPosition = source.LocalPosition;
        copy.LocalScale = source.LocalScale;
        copy.LocalRotation = source.LocalRotation;
        copy.SetActive(source.ActiveSelf);
        foreach (var c in source.Components)
        {
            var cc = c.ShallowCopy();
            cc.IsAlive = true;
            cc.Awoken = false;
            cc.Started = false;
            map[c] = cc;
            cc.AttachCopy(copy);
        }

        foreach (var child in source.Children)
        {
            CopyTree(child, copy, map);
        }

        return copy;
    }

    private static void RemapReferences(Component c, Dictionary<object, object> map)
    {
        foreach (var field in ReferenceFieldsByType.GetOrAdd(c.GetType(), FindReferenceFields))
        {
            var value = field.GetValue(c);
            if (value != null && map.TryGetValue(value, out var replacement))
            {
                field.SetValue(c, replacement);
            }
        }
    }

    private static FieldInfo[] FindReferenceFields(Type type)
    {
        var fields = new List<FieldInfo>();
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (typeof(Node).IsAssignableFrom(f.FieldType) || typeof(Component).IsAssignableFrom(f.FieldType))
                {
                    fields.Add(f);
                }
            }
        }

        return fields.ToArray();
    }

    private static bool OverridesUpdate(Type type)
    {
        var method = type.GetMethod("Update", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return method != null && method.DeclaringType != typeof(Component);
    }
}
