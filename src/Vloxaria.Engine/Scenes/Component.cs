using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Vloxaria.Engine.Input;
using Vloxaria.Engine.Platform;
using Vloxaria.Engine.Timing;

namespace Vloxaria.Engine.Scenes;

/// <summary>
/// Behaviour attached to a node. Call order: <see cref="Awake"/> when created (after the whole scene is
/// built when the scene is loading), <see cref="Start"/> before the first update, <see cref="Update"/> every
/// frame while the node is active and the component enabled, <see cref="OnDestroy"/> when removed.
/// <see cref="OnApplicationPause"/> brings the app's pause and resume signals, <see cref="OnApplicationFocus"/> its
/// window's gaining and losing the focus.
/// </summary>
public abstract class Component
{
    private Node? node;

    /// <summary>The node this component is on.</summary>
    public Node Node
    {
        get => node ?? throw new InvalidOperationException("Component is not attached.");
        internal set => node = value;
    }

    /// <summary>The scene of the node.</summary>
    public Scene Scene => Node.Scene;

    /// <summary>The platform services of this run.</summary>
    public EngineServices Services => Scene.Services;

    /// <summary>The scene's clock.</summary>
    public Time Time => Scene.Time;

    /// <summary>This frame's input.</summary>
    public InputState Input => Scene.Manager.Input;

    /// <summary>A disabled component gets no updates; its node still draws.</summary>
    public bool enabled { get; set; } = true;

    /// <summary>False once the component has been removed from the scene.</summary>
    public bool IsAlive { get; internal set; } = true;

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    /// <summary>Starts a routine owned by this component and runs it to its first yield; the handle stops it.</summary>
    public Routine StartCoroutine(IEnumerator routine, string? name = null) =>
        Scene.Routines.Start(this, routine, name, Time.TimeAsDouble);

    /// <summary>Stops this component's routines started under the name.</summary>
    public void StopCoroutine(string name) => Scene.Routines.Stop(this, name);

    /// <summary>Stops the routine the handle names.</summary>
    [SuppressMessage("Performance", "CA1822", Justification = "One of a component's own routine calls, beside the one that stops by name.")]
    public void StopCoroutine(Routine routine) => routine.Stop();

    /// <summary>Stops every routine of this component.</summary>
    public void StopAllCoroutines() => Scene.Routines.StopAll(this);

    /// <summary>True while a routine of this component started under the name runs.</summary>
    public bool IsCoroutineRunning(string name) => Scene.Routines.IsRunning(this, name);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> scaled seconds; the handle cancels it.</summary>
    public DelayedCall Invoke(string name, float delay, Action action) =>
        Scene.Invokes.Add(this, name, Time.TimeAsDouble + delay, action);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> scaled seconds, under no name: only the handle cancels it.</summary>
    public DelayedCall Invoke(float delay, Action action) =>
        Scene.Invokes.Add(this, null, Time.TimeAsDouble + delay, action);

    /// <summary>Cancels this component's delayed calls of the name, or all of them where it is null.</summary>
    public void CancelInvoke(string? name = null) => Scene.Invokes.Cancel(this, name);

    /// <summary>True while a delayed call of this component under the name waits.</summary>
    public bool IsInvoking(string name) => Scene.Invokes.IsPending(this, name);

    /// <summary>Removes a node at the end of the frame.</summary>
    [SuppressMessage("Performance", "CA1822", Justification = "A component destroys nodes as it instantiates them, through its own members.")]
    public void Destroy(Node target) => target.Scene.Destroy(target);

    /// <summary>Creates a copy of a template under a parent.</summary>
    public Node Instantiate(Node template, Node? parent) => Scene.Instantiate(template, parent);

    /// <summary>Runs once when the component is created, after the whole scene is built when the scene loads.</summary>
    protected internal virtual void Awake()
    {
    }

    /// <summary>Runs once before the component's first update.</summary>
    protected internal virtual void Start()
    {
    }

    /// <summary>Runs every frame while the node is active and the component enabled.</summary>
    protected internal virtual void Update()
    {
    }

    /// <summary>Runs once when the component is removed with its node.</summary>
    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>Hears the app leave the foreground (true) and come back (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    /// <summary>Hears the app's window gain the focus (true) and lose it (false).</summary>
    protected internal virtual void OnApplicationFocus(bool focused)
    {
    }

    /// <summary>After a shallow copy by <see cref="Scene.Instantiate"/>: give the copy its own lists and objects.</summary>
    protected internal virtual void OnCloned()
    {
    }

    /// <summary>
    /// Registers this component as the single instance of its kind. A second copy destroys its own node
    /// and gets false. Slots are thread-static: a game runs on the one thread that steps it, so hosts on
    /// other threads (tests side by side) each have their own.
    /// </summary>
    protected bool ClaimInstance<T>(ref T? slot)
        where T : Component
    {
        if (slot != null && !ReferenceEquals(slot, this) && slot.IsAlive)
        {
            Destroy(Node);
            return false;
        }

        slot = (T)this;
        return true;
    }

    /// <summary>Clears the single-instance slot if it holds this component.</summary>
    protected void ReleaseInstance<T>(ref T? slot)
        where T : Component
    {
        if (ReferenceEquals(slot, this))
        {
            slot = null;
        }
    }

    internal Component ShallowCopy() => (Component)MemberwiseClone();

    internal void AttachCopy(Node target) => target.Attach(this);
}
