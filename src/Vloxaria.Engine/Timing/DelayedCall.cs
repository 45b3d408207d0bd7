using Vloxaria.Engine.Scenes;

namespace Vloxaria.Engine.Timing;

/// <summary>A handle to one delayed call: it cancels the call and tells whether it still waits to run.</summary>
public readonly struct DelayedCall
{
    private readonly Component? owner;
    private readonly long id;

    internal DelayedCall(Component owner, long id)
    {
        this.owner = owner;
        this.id = id;
    }

    // Looked up through the owner, as the call moves with it when its node changes scene.
    private DelayedCalls? Calls => owner is { IsAlive: true } ? owner.Scene.Invokes : null;

    /// <summary>True until the call has run or been cancelled.</summary>
    public bool IsPending => Calls?.IsPending(id) ?? false;

    /// <summary>Keeps the call from running; does nothing once it has run.</summary>
    public void Cancel() => Calls?.Cancel(id);
}
