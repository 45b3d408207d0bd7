namespace Vloxaria.Engine.Scenes;

/// <summary>Named bool and trigger parameters that views watch to choose their animation.</summary>
public sealed class Animator : Component
{
    private Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    private HashSet<string> triggers = new(StringComparer.Ordinal);

    /// <summary>Sets a named flag the views watch.</summary>
    public void SetBool(string name, bool value) => bools[name] = value;

    /// <summary>The named flag; false where it was never set.</summary>
    public bool GetBool(string name) => bools.TryGetValue(name, out bool v) && v;

    /// <summary>Raises a named one-time signal for the view that watches it.</summary>
    public void SetTrigger(string name) => triggers.Add(name);

    /// <summary>Takes back a raised signal nobody has consumed.</summary>
    public void ResetTrigger(string name) => triggers.Remove(name);

    /// <summary>True once for each <see cref="SetTrigger"/>; the view that reacts consumes it.</summary>
    public bool ConsumeTrigger(string name) => triggers.Remove(name);

    /// <summary>A copy keeps its own flags.</summary>
    protected internal override void OnCloned()
    {
        bools = new Dictionary<string, bool>(bools, StringComparer.Ordinal);
        triggers = new HashSet<string>(triggers, StringComparer.Ordinal);
    }
}
