using Vloxaria.Engine.Scenes;

namespace Vloxaria.Game.Ads;

/// <summary>A component with a one-time initialisation, run by <see cref="InitIfNeeded"/>.</summary>
public abstract class BehaviourWithInit : Component
{
    protected bool _isInitialized;

    public void InitIfNeeded()
    {
        if (_isInitialized)
        {
            return;
        }

        Init();
        _isInitialized = true;
    }

    protected virtual void Init()
    {
    }

    protected override void Awake()
    {
    }
}
