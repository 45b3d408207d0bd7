using Vloxaria.Engine.Scenes;

namespace Vloxaria.Engine.Ui;

/// <summary>A clickable node; a click is a press and release over it. Looks pressed while held.</summary>
public sealed class Button : Component
{
    private List<Action> listeners = new();

    /// <summary>A button that is not interactable ignores taps.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Held down by the pointer right now.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>Calls the action at every tap.</summary>
    public void AddListener(Action action) => listeners.Add(action);

    /// <summary>Stops calling the action.</summary>
    public void RemoveListener(Action action) => listeners.Remove(action);

    /// <summary>Stops calling every action.</summary>
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Runs the click handlers, as a click would.</summary>
    public void Click()
    {
        // A handler may add or remove handlers; the click runs the ones present when it began.
        var snapshot = listeners.ToArray();
        foreach (var action in snapshot)
        {
            action();
        }
    }

    /// <inheritdoc/>
    protected internal override void OnCloned() => listeners = new List<Action>(listeners);
}
