/*
 * Edits a line of text that is stored in TextLabel itself, so without a label Text reads as empty
 * and writes to it are lost. While focused, each Update applies backspace, then typed characters,
 * then Enter, which ends the focus and reports the text.
 */
using Vloxaria.Engine.Scenes;

namespace Vloxaria.Engine.Ui;

/// <summary>A one-line text entry: focused by a click, fed by typed characters, ended by Enter.</summary>
public sealed class InputField : Component
{
    private List<Action<string>> endEditListeners = new();

    public Label? TextLabel { get; set; }

    public Label? Placeholder { get; set; }

    public int CharacterLimit { get; set; } = 40;

    public bool Interactable { get; set; } = true;

    public bool IsFocused { get; internal set; }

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

    public void AddEndEditListener(Action<string> action) => endEditListeners.Add(action);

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

    /// <summary>
    /// Gives the clone its own list with the same handlers, so later additions stay separate.
    /// </summary>
    protected internal override void OnCloned() => endEditListeners = new List<Action<string>>(endEditListeners);
}
