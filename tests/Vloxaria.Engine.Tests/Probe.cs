/*
 * Lets a test watch and steer a component's lifecycle: the overrides add a tagged line to the log,
 * if one is set, and then run the matching hook, if any. Hooks given after Awake has run miss that
 * call.
 */
using Vloxaria.Engine.Scenes;

namespace Vloxaria.Engine.Tests;

/// <summary>A component that writes its lifecycle calls to a log and runs hooks a test gives it.</summary>
public sealed class Probe : Component
{
    public string Tag { get; set; } = "";

    public List<string>? Log { get; set; }

    public Action<Probe>? OnAwake { get; set; }

    public Action<Probe>? OnStart { get; set; }

    public Action<Probe>? OnUpdate { get; set; }

    public Action<Probe>? Destroyed { get; set; }

    public Action<Probe, bool>? Paused { get; set; }

    public int Updates { get; private set; }

    protected override void Awake()
    {
        Log?.Add(Tag + ".Awake");
        OnAwake?.Invoke(this);
    }

    protected override void Start()
    {
        Log?.Add(Tag + ".Start");
        OnStart?.Invoke(this);
    }

    protected override void Update()
    {
        // Counting comes before the hook, so a hook reads Updates as 1 in the first frame.
        Updates++;
        Log?.Add(Tag + ".Update");
        OnUpdate?.Invoke(this);
    }

    protected override void OnApplicationPause(bool paused)
    {
        Log?.Add(Tag + (paused ? ".Pause" : ".Resume"));
        Paused?.Invoke(this, paused);
    }

    protected override void OnDestroy()
    {
        Log?.Add(Tag + ".OnDestroy");
        Destroyed?.Invoke(this);
    }
}
