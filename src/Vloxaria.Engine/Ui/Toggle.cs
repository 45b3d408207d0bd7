/*
 * Keeps two optional graphics in step with one flag; the IsOn setter also runs the listeners,
 * after the graphics have switched.
 */
using Vloxaria.Engine.Scenes;

namespace Vloxaria.Engine.Ui;

/// <summary>An on/off switch: a click flips it; its two graphics show the state.</summary>
public sealed class Toggle : Component
{
    private List<Action<bool>> listeners = new();
    private bool isOn;

    /// <summary>
    /// Checked by UiEvents before a click flips the switch; setting IsOn from code ignores it.
    /// </summary>
    public bool Interactable { get; set; } = true;

    public Node? OnGraphic { get; set; }

    public Node? OffGraphic { get; set; }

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

    public void AddListener(Action<bool> action) => listeners.Add(action);

    public void RemoveAllListeners() => listeners.Clear();

    protected internal override void Awake() => ShowState();

    /// <summary>
    /// A separate list with the same actions, so later adding or clearing on one toggle leaves the
    /// other's alone.
    /// </summary>
    protected internal override void OnCloned() => listeners = new List<Action<bool>>(listeners);

    private void ShowState()
    {
        OnGraphic?.SetActive(isOn);
        OffGraphic?.SetActive(!isOn);
    }
}
