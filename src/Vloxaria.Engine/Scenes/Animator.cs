namespace Vloxaria.Engine.Scenes;

/// <summary>Named bool and trigger parameters that views watch to choose their animation.</summary>
public sealed class Animator : Component
{
    private Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    private HashSet<string> triggers = new(StringComparer.Ordinal);

    public void SetBool(string name, bool value) => bools[name] = value;

    public bool GetBool(string name) => bools.TryGetValue(name, out bool v) && v;

    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    /// <summary>True once for each <see cref="SetTrigger"/>; the view that reacts consumes it.</summary>
    public bool ConsumeTrigger(string name) => triggers.Remove(name);

    protected internal override void OnCloned()
    {
        bools = new Dictionary<string, bool>(bools, StringComparer.Ordinal);
        triggers = new HashSet<string>(triggers, StringComparer.Ordinal);
    }
}
