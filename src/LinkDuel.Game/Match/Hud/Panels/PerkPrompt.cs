using LinkDuel.Game.Presentation.Effects;

namespace LinkDuel.Game.Match.Hud.Panels;

/// <summary>
/// The plaque over the timer that tells what to do with an armed perk. Both players see it, whoever's perk it is.
/// </summary>
public sealed class PerkPrompt : Node
{
    private const string Request = "Tap an item!";
    private const float RefusalSeconds = 0.8f;

    private const float Height = 27;

    private static readonly Vector2 Place = new(0, 43);

    private readonly Slab plaque = new(130, Height, Hue.Yellow, 12);
    private readonly Label text = new(Request, TextStyles.Outlined(13));
    private readonly Animator presence;
    private readonly Animator emphasis;

    public PerkPrompt()
    {
        (Visible, DrawOrder) = (false, Layers.Tooltip);
        Add(plaque).Top.Add(text);
        presence = new Animator(this)
        {
            ["Intro"] = () => this.PopIn(),
            ["Outro"] = () => this.ScaleTo(0, 0.15f, Ease.InBack).OnComplete(() => Visible = false),
        };
        emphasis = new Animator(this)
        {
            ["Bounce"] = () => plaque.Punch(),
            ["ShakeHorizontal"] = () => plaque.Wiggle(12),
        };
    }

    /// <summary>The foot of the plaque, on the screen: the row over the timer is its own while it shows.</summary>
    public static float Foot => Place.Y - (Height / 2);

    public void Show()
    {
        this.CancelCall(AskForTarget);
        (Visible, this.ScreenPosition, text.Text, plaque.Hue) = (true, Place, Request, Hue.Yellow);
        presence.Play("Intro");
    }

    public void Hide() => presence.Play("Outro");

    public void TintText(Color color) => text.Color = color;

    public void AskForTarget()
    {
        (text.Text, plaque.Hue) = (Request, Hue.Yellow);
        emphasis.Play("Bounce");
    }

    public void Refuse()
    {
        (text.Text, plaque.Hue) = ("Can't tap that!", Hue.Red);
        emphasis.Play("ShakeHorizontal");
        this.CancelCall(AskForTarget);
        this.CallAfter(RefusalSeconds, AskForTarget);
    }
}
