/*
 * Builds the menu's home screen once, in its constructor, and leaves both match buttons disabled
 * until CanPlay is set. Later changes arrive through the members below: text is written straight
 * into labels that are kept as fields, while movement goes through one animator that finds its
 * tweens by name.
 */
namespace LinkDuel.Game.Online.Menu;

/// <summary>The home screen's own part: the hero, the two ways into a match, and how the connection stands.</summary>
public sealed class PlayScreen : Node
{
    /// <summary>How far a backdrop is lowered for the pedestal to stand on its ground.</summary>
    public const float HorizonDrop = 132;

    private const float ButtonHeight = 52;
    private const float FailureSeconds = 4;

    private static readonly TextStyle SmallPrint = TextStyles.Note with { Size = 7.5f };

    private readonly Label status = new("", SmallPrint) { Size = new(280, 0), Position = new(0, -204) };
    private readonly Label playerId = Corner("", TextAlign.Left);
    /// <summary>
    /// Stays in the tree at zero alpha; only the "Failure" animation makes it visible.
    /// </summary>
    private readonly Node failure = new() { Position = new(0, -50), Alpha = 0 };
    private readonly Animator animator;

    public PlayScreen(GameServices services)
    {
        Add(new HeroStand(services.Loadout) { Position = new(0, -34) });
        Add(new Row(gap: 8) { PlayButton, BotButton }).Position = new Vector2(0, -169);
        PlayButton.Slab.Top.Add(new Label("PLAY", TextStyles.Headline));
        BotButton.Slab.Top.Add(new Image(Icons.Robot, 30) { Position = new(0, 6) });
        BotButton.Slab.Top.Add(new Label("BOT", TextStyles.Caption) { Position = new(0, -14) });
        Add(status);

        var version = Corner($"v-{services.Rooms.AppVersion}", TextAlign.Right);
        Add(new Row(gap: 24) { playerId, version }).Position = new Vector2(0, 213);

        Add(failure).Add(new Well(250, 30, 15));
        failure.Add(new Label("Couldn't start a match. Please try again.", TextStyles.Body) { Size = new(230, 0) });
        // Bounce and ShowMatchFailure play these entries by their string keys, so a key must be
        // renamed in both places.
        animator = new Animator(this)
        {
            ["Bounce"] = () => PlayButton.ScaleTo(1.1f, 0.1f, Ease.OutSine).PingPong(1),
            ["Failure"] = () => failure.FadeTo(1, 0.2f).Then().FadeTo(0, 0.4f).After(FailureSeconds),
        };
        CanPlay = false;
    }

    public SlabButton PlayButton { get; } = new(Hue.Green, 172, ButtonHeight) { Name = "PLAY" };

    public SlabButton BotButton { get; } = new(Hue.Blue, 54, ButtonHeight) { Name = "BOT" };

    /// <summary>
    /// Reads the play button alone, which speaks for both only as long as their Interactable is
    /// changed through this setter.
    /// </summary>
    public bool CanPlay
    {
        get => PlayButton.Interactable;
        set => PlayButton.Interactable = BotButton.Interactable = value;
    }

    public string Status
    {
        get => status.Text;
        set => status.Text = value;
    }

    public void Bounce() => animator.Play("Bounce");

    /// <summary>
    /// Replaces whatever Status held; a region "eu" gives "CONNECTED TO: EU SERVER".
    /// </summary>
    public void ShowConnected(string region, string backendId) =>
        (Status, playerId.Text) = ($"CONNECTED TO: {region.ToUpperInvariant()} SERVER", $"Player ID: {backendId}");

    public void ShowMatchFailure()
    {
        animator.Play("Failure");
        this.PlaySound("denied");
    }

    /// <summary>
    /// Static, because the initializer of playerId calls it before the constructor body runs. Two
    /// of these with the gap of 24 span 284.
    /// </summary>
    private static Label Corner(string text, TextAlign align) =>
        new(text, SmallPrint) { Size = new(130, 0), Align = align, Alpha = 0.6f };
}
