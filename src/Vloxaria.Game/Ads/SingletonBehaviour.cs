using System.Diagnostics.CodeAnalysis;

namespace Vloxaria.Game.Ads;

/// <summary>
/// A component of which one copy lives, found lazily: <see cref="Instance"/> takes the first live copy
/// and initialises it once; a later copy destroys itself when it wakes. The slot is claimed and released
/// as every controller's <c>instance</c> is; only the lazy finding is this class's own.
/// </summary>
public abstract class SingletonBehaviour<T> : BehaviourWithInit
    where T : SingletonBehaviour<T>
{
    // Per thread, as the controllers' instances: each headless host runs on its own.
    [ThreadStatic]
    private static T? _instance;

    // Every copy in creation order, standing in for a search of the loaded scenes.
    [ThreadStatic]
    private static List<T>? created;

    protected SingletonBehaviour() => (created ??= new()).Add((T)this);

    [SuppressMessage("Design", "CA1000", Justification = "The one live copy of each component type is what this type is for.")]
    public static T? Instance
    {
        get
        {
            if (_instance == null || !_instance.IsAlive)
            {
                _instance = FirstLive();
                _instance?.InitIfNeeded();
            }

            return _instance;
        }
    }

    protected override void Awake()
    {
        // The first copy is found and initialised here if nothing asked for it yet; it holds the slot, a later copy goes.
        _ = Instance;
        ClaimInstance(ref _instance);
    }

    protected override void OnDestroy()
    {
        ReleaseInstance(ref _instance);
        created?.Remove((T)this);
    }

    private static T? FirstLive()
    {
        if (created == null)
        {
            return null;
        }

        created.RemoveAll(static c => !c.IsAlive);
        return created.Count > 0 ? created[0] : null;
    }
}
