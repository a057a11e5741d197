/*
 * Gathers a name and leaves its handling to two actions from NicknameManager, one that saves and
 * one that makes a name up. Both reach the field through Text. Submitting the field and pressing
 * SAVE share one handler.
 */
namespace LinkDuel.Game.Meta.Profile;

/// <summary>Asks for a nickname: a field to type in, and a die that makes one up.</summary>
public sealed class NicknamePopup : Popup
{
    private readonly InputField input = new(172, 34)
    {
        MaxLength = NicknameManager.LongestName,
        Placeholder = "Type a name",
    };
    private readonly SlabButton cancelButton = new("CANCEL", Hue.Red, 100);

    public NicknamePopup(Action save, Action generate)
        : base("Your name", 252, 190)
    {
        // The tutorial ends by asking for a name, over its own screen.
        DrawOrder = Layers.Tutorial + 50;
        (input.Submitted, cancelButton.Clicked) = (() => WhileOpen(save), Hide);
        var dice = new IconButton(Icons.Dice, Hue.Blue, 34)
        {
            Clicked = () =>
            {
                generate();
                // The focus goes back to the field, so the made-up name can be edited at once.
                input.Focus();
            },
        };
        Body.Add(new Column(gap: 13)
        {
            new Label("What should your rivals call you?", TextStyles.Body),
            new Row(gap: 6) { input, dice },
            new Row(gap: 10) { cancelButton, new SlabButton("SAVE", Hue.Green, 100) { Clicked = input.Submitted } },
        }).Position = new Vector2(0, -16);
    }

    public string Text
    {
        get => input.Text;
        set => input.Text = value;
    }

    /// <summary>
    /// Without canCancel the CANCEL button is inactive and Cancelled is null, so neither offers a
    /// way out.
    /// </summary>
    public void Show(string name, bool canCancel)
    {
        (Text, cancelButton.Active) = (name, canCancel);
        Cancelled = canCancel ? Hide : null;
        Show();
        input.Focus();
    }

    /// <summary>
    /// A submit that arrives once the popup is closed is dropped, so it cannot save the name again.
    /// </summary>
    private void WhileOpen(Action action)
    {
        if (IsOpen)
        {
            action();
        }
    }
}
