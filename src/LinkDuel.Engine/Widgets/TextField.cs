/*
 * Keeps a single line of centred text with a placeholder and a blinking caret. Type and Press work
 * out the new text and hand it to Edit, which stores it and then tells Changed. Update only places
 * and blinks the caret, and shows it just while the stage's input has this field in focus.
 */
using System.Globalization;
using System.Numerics;
using LinkDuel.Engine.Input;
using LinkDuel.Engine.Scenes;
using LinkDuel.Engine.Text;

namespace LinkDuel.Engine.Widgets;

/// <summary>One line of text that the player types at its end.</summary>
public class TextField : Control, IUpdatable
{
    private const float Padding = 8;
    private const float BlinkSeconds = 1;

    private readonly Label label;
    private readonly Label placeholder;
    private readonly Box caret;

    public TextField(float width, float height, TextStyle style)
    {
        Size = new Vector2(width, height);
        var room = new Vector2(width - (2 * Padding), height);
        placeholder = Add(new Label("", style) { Size = room, Alpha = 0.4f });
        label = Add(new Label("", style) { Size = room });
        caret = Add(new Box(1.5f, style.Size * 1.1f) { Fill = style.Color, Visible = false });
    }

    public string Text
    {
        get => label.Text;
        // Setting it from code neither calls Changed nor applies MaxLength.
        set => (label.Text, placeholder.Visible) = (value, value.Length == 0);
    }

    public string Placeholder
    {
        get => placeholder.Text;
        set => placeholder.Text = value;
    }

    /// <summary>
    /// Counted in UTF-16 units, so one emoji can use up two or more.
    /// </summary>
    public int MaxLength { get; init; } = 32;

    /// <summary>Called when the player has changed the text.</summary>
    public Action<string>? Changed { get; set; }

    /// <summary>Called on Enter.</summary>
    public Action? Submitted { get; set; }

    public void Focus() => Stage.Input.Focused = this;

    public void Update()
    {
        // Lit for the first 0.6 of each second.
        caret.Visible = Stage.Input.Focused == this && Stage.Clock.RealTime % BlinkSeconds < BlinkSeconds * 0.6;
        if (caret.Visible)
        {
            // In an empty field it stands before the placeholder, not across it.
            var (beside, side) = Text.Length > 0 ? (label, 1) : (placeholder, -1);
            // Text 60 wide with a caret of 1.5 puts the caret at 31.5, just past the text's right
            // end.
            caret.Position = new Vector2(side * ((beside.TextSize.X / 2) + caret.Size.X), 0);
        }
    }

    internal void Type(string typed)
    {
        var text = Text + string.Concat(typed.Where(static letter => !char.IsControl(letter)));
        // Cuts whole letters: at 31 units, a two-unit emoji makes 33 and is dropped entirely,
        // leaving 31.
        while (text.Length > MaxLength)
        {
            text = WithoutLastLetter(text);
        }

        Edit(text);
    }

    /// <summary>
    /// Any key but Enter deletes the last letter, so callers must pass on only keys meant for that.
    /// </summary>
    internal void Press(Key key)
    {
        if (key == Key.Enter)
        {
            Submitted?.Invoke();
        }
        else
        {
            Edit(WithoutLastLetter(Text));
        }
    }

    protected internal override void OnPress(Vector2 point) => Focus();

    /// <summary>
    /// Cuts at the start of the last text element, so an accent goes together with its base letter.
    /// Empty text has no elements, and the default index of 0 leaves it empty.
    /// </summary>
    private static string WithoutLastLetter(string text) =>
        text[..StringInfo.ParseCombiningCharacters(text).LastOrDefault()];

    private void Edit(string text)
    {
        Text = text;
        Changed?.Invoke(text);
    }
}
