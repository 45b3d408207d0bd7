using Vloxaria.Engine.Scenes;

namespace Vloxaria.Engine.Ui;

/// <summary>An on/off switch: a click flips it; its two graphics show the state.</summary>
public sealed class Toggle : Component
{
    private List<Action<bool>> listeners = new();
    private bool isOn;

    /// <summary>A toggle that is not interactable ignores taps.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Shown while the toggle is on.</summary>
    public Node? OnGraphic { get; set; }

    /// <summary>Shown while the toggle is off.</summary>
    public Node? OffGraphic { get; set; }

    /// <summary>Whether the toggle is on; setting it shows the state and tells the listeners of a change.</summary>
    public bool IsOn
    {
        get => isOn;
        set
        {
            // An unchanged value stops here, so a listener may write the same value back without
            // recursing.
            if (isOn == value)
            {
                return;
            }

            isOn = value;
            ShowState();
            // Iterates a copy, so a listener can add or clear listeners meanwhile; those already
            // copied still run.
            foreach (var l in listeners.ToArray())
            {
                l(value);
            }
        }
    }

    /// <summary>Sets the state without running the listeners.</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        isOn = value;
        ShowState();
    }

    /// <summary>Calls the action with the new state at every change.</summary>
    public void AddListener(Action<bool> action) => listeners.Add(action);

    /// <summary>Stops calling every action.</summary>
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Shows the state it was built with.</summary>
    protected internal override void Awake() => ShowState();

    /// <inheritdoc/>
    protected internal override void OnCloned() => listeners = new List<Action<bool>>(listeners);

    private void ShowState()
    {
        OnGraphic?.SetActive(isOn);
        OffGraphic?.SetActive(!isOn);
    }
}
