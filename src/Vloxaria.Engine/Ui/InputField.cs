using Vloxaria.Engine.Scenes;

namespace Vloxaria.Engine.Ui;

/// <summary>A one-line text entry: focused by a click, fed by typed characters, ended by Enter.</summary>
public sealed class InputField : Component
{
    private List<Action<string>> endEditListeners = new();

    /// <summary>The label that shows the text.</summary>
    public Label? TextLabel { get; set; }

    /// <summary>The label shown while the text is empty.</summary>
    public Label? Placeholder { get; set; }

    /// <summary>The longest text the field takes.</summary>
    public int CharacterLimit { get; set; } = 40;

    /// <summary>A field that is not interactable ignores taps and typing.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>True while typing goes into this field.</summary>
    public bool IsFocused { get; internal set; }

    /// <summary>The field's text.</summary>
    public string Text
    {
        get => TextLabel?.Text ?? "";
        set
        {
            if (TextLabel != null)
            {
                TextLabel.Text = value.Length > CharacterLimit ? value[..CharacterLimit] : value;
            }

            // Reads the text back after the cut, so the placeholder follows what was really
            // stored.
            Placeholder?.Node.SetActive(Text.Length == 0);
        }
    }

    /// <summary>Calls the action with the text when editing ends.</summary>
    public void AddEndEditListener(Action<string> action) => endEditListeners.Add(action);

    /// <summary>Takes the frame's typing while focused.</summary>
    protected internal override void Update()
    {
        if (!IsFocused)
        {
            return;
        }

        var input = Input;
        if (input.TypedText.Count > 0 || input.BackspacePressed)
        {
            var text = Text;
            // Backspace acts before this frame's typing: "a" with backspace and a typed "b"
            // becomes "b".
            if (input.BackspacePressed && text.Length > 0)
            {
                text = text[..^1];
            }

            foreach (char c in input.TypedText)
            {
                if (!char.IsControl(c))
                {
                    text += c;
                }
            }

            Text = text;
        }

        if (input.EnterPressed)
        {
            // Focus ends first, so listeners find the field already unfocused; looping over a copy
            // lets them add others.
            IsFocused = false;
            foreach (var l in endEditListeners.ToArray())
            {
                l(Text);
            }
        }
    }

    /// <inheritdoc/>
    protected internal override void OnCloned() => endEditListeners = new List<Action<string>>(endEditListeners);
}
