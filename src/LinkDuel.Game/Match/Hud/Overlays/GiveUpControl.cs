/*
 * Lets the player concede. The flag button and Escape open the same dialog; its red button goes
 * through Confirm to the Confirmed callback, while the green button and cancelling only hide it.
 */
namespace LinkDuel.Game.Match.Hud.Overlays;

/// <summary>The white flag, and the dialog that it and Escape open.</summary>
public sealed class GiveUpControl : Node
{
    private readonly Popup dialog = new("GIVE UP?", 236, 196);

    public GiveUpControl()
    {
        Button = Add(new IconButton(Icons.Flag, Hue.Dusk, 22) { Position = Place, Clicked = ShowDialog });
        Add(new KeyBinding(Key.Escape, ShowDialog));
        Add(dialog).Cancelled = HideDialog;
        dialog.Body.Add(new Column(gap: 9)
        {
            new Image(Icons.Flag, 50),
            new Label("Your opponent will win this match.", TextStyles.Body) { Size = new(200, 0) },
            new Row(gap: 8)
            {
                new SlabButton("GIVE UP", Hue.Red, 96, 34) { Clicked = Confirm },
                new SlabButton("PLAY ON", Hue.Green, 96, 34) { Clicked = HideDialog },
            },
        }).Position = new Vector2(0, -14);
    }

    public static Vector2 Place => new(0, 213);

    public IconButton Button { get; }

    public Action? Confirmed { get; set; }

    public void ShowDialog() => dialog.Show();

    public void HideDialog() => dialog.Hide();

    private void Confirm()
    {
        // A press counts only while the dialog reports itself open, so one that arrives after it
        // has closed raises nothing.
        if (dialog.IsOpen)
        {
            // Told to close before the callback runs, so the handler need not deal with the
            // dialog.
            HideDialog();
            Confirmed?.Invoke();
        }
    }
}
