/*
 * Runs the end of a match. Show stores the result and starts Present, which waits, raises Opening,
 * fills the screen from both panels and plays the intro, then opens the backdrop if the player
 * hasn't gone on. The button, or a caller, ends it through Confirm, which plays the exit and sets
 * IsConfirmed. The screen stays active until Deactivate. Scores and prizes arrive through their
 * own methods.
 */
using LinkDuel.Engine.Figures;
using LinkDuel.Game.Match.Hud.Panels;
using LinkDuel.Game.Presentation.Effects;

namespace LinkDuel.Game.Match.Hud.Results;

/// <summary>The results screen: who won, by how much, and what it paid.</summary>
public sealed class GameOverUI : Node
{
    private const float ShowDelay = 1;
    private const float PostScreenDelay = 3;
    private const float EntranceStagger = 0.15f;

    /// <summary>
    /// The panels are kept rather than their players, because a panel's Contestant is read only
    /// when the screen comes up.
    /// </summary>
    private readonly PlayerPanel mine;
    private readonly PlayerPanel theirs;
    private readonly Node screen = new() { Active = false };
    private readonly Node content = [];
    private readonly ResultsBackdrop backdrop = new();
    private readonly Podium podium;
    private readonly Image ribbon = new("ui/ribbon", 288, 72) { Position = new(0, 196) };
    private readonly Label headline = new("", TextStyles.Outlined(27)) { Size = new(200, 38), Position = new(0, 7) };
    private readonly ScoreCard player = new(Side.Mine) { Position = new(-70, -52) };
    private readonly ScoreCard opponent = new(Side.Theirs) { Position = new(70, -52) };
    private readonly PrizeRow prizes = new() { Position = new(0, -128) };
    private readonly SlabButton confirmButton;
    private readonly Animator animator;
    /// <summary>
    /// Set by Show and read later by Present, PlayIntro and UpdatePrizes.
    /// </summary>
    private bool isWin;

    public GameOverUI(PlayerPanel mine, PlayerPanel theirs, FigureModel mascot)
    {
        (this.mine, this.theirs, DrawOrder) = (mine, theirs, Layers.Results);
        podium = new Podium(mascot) { Position = new(0, 72) };
        confirmButton = new SlabButton("CONTINUE", Hue.Green, 160, 46) { Position = new(0, -202), Clicked = Confirm };
        Add(screen).Add(backdrop);
        // The podium sits beside the content, not in it, so the exit that shrinks and fades the
        // content leaves it standing.
        screen.Add(content).Add(podium);
        content.Add(ribbon).Add(headline);
        foreach (var part in new Node[] { player, opponent, prizes, confirmButton, Stats })
        {
            content.Add(part);
        }

        animator = new Animator(this)
        {
            ["Intro"] = PlayIntro,
            ["Confirm"] = () =>
            {
                content.ScaleTo(0.85f, 0.3f, Ease.InBack);
                content.FadeTo(0, 0.3f, Ease.InQuad);
                backdrop.Close();
            },
        };
    }

    /// <summary>Called as the screen comes up.</summary>
    public Action? Opening { get; init; }

    public StatsPanel Stats { get; } = new();

    /// <summary>False only from <see cref="Show"/> until the player has gone on.</summary>
    public bool IsConfirmed { get; private set; } = true;

    /// <param name="winner">The name that the message begins with, if it names the winner.</param>
    public void Show(string winMessage, bool isWin, string? winner = null)
    {
        (this.isWin, IsConfirmed) = (isWin, false);
        // With no winner's name, an empty one is passed and the message stands alone.
        PlayerNames.Write(headline, winner ?? "", winMessage);
        this.Run(Present());
    }

    /// <summary>
    /// Call it after Show, since it reads the stored result. A win of 8 trophies reads "+8"; a loss
    /// prints the number as given, so -5 brings its own sign. Coins read "0" on a loss, whatever is
    /// passed.
    /// </summary>
    public void UpdatePrizes(int trophies, int coins, bool isOnFire) =>
        prizes.Show(isWin ? $"+{trophies}" : $"{trophies}", isWin ? $"+{coins}" : "0", isWin && isOnFire);

    /// <summary>For a match that pays nothing.</summary>
    public void HidePrizes() => prizes.Active = false;

    public void SetPlayerScore(int score) => player.ShowScore(score);

    public void SetOpponentScore(int score) => opponent.ShowScore(score);

    public void Confirm()
    {
        // Lets the exit play once for each Show, and not at all before the first.
        if (!IsConfirmed)
        {
            IsConfirmed = true;
            animator.Play("Confirm");
        }
    }

    /// <summary>
    /// Takes the screen away at once, without the exit animation.
    /// </summary>
    public void Deactivate() => screen.Active = false;

    private IEnumerable<Wait> Present()
    {
        // Leaves the match in view for a second. IsConfirmed is already false by now, although the
        // screen isn't up yet.
        yield return Wait.Seconds(ShowDelay);
        Opening?.Invoke();
        screen.Active = true;

        var winner = Side.Of(isWin);
        // Mixes the winner's light hue half with white for the headline.
        headline.Style = headline.Style with { Color = Color.Lerp(winner.Hue.Light, Color.White, 0.5f) };
        backdrop.Show(winner);
        player.Show(mine.Contestant, isWin);
        opponent.Show(theirs.Contestant, !isWin);
        podium.Show(mine.Contestant, isWin);
        animator.Play("Intro");

        yield return Wait.Seconds(PostScreenDelay);
        // The player may have gone on during the three seconds, and the backdrop would then be
        // opened again after Confirm closed it.
        if (!IsConfirmed)
        {
            backdrop.Open();
        }
    }

    private void PlayIntro()
    {
        screen.Alpha = 0;
        screen.FadeTo(1, 0.25f);
        Node[] entrances = [ribbon, podium, player, opponent, prizes];
        for (var i = 0; i < entrances.Length; i++)
        {
            // The five parts start at 0, 0.15, 0.3, 0.45 and 0.6 seconds, in the order of the
            // array.
            entrances[i].PopIn(0.4f).After(EntranceStagger * i);
        }

        if (isWin)
        {
            // Five steps of 0.15 make 0.75 seconds, so the chime follows the start of the prizes'
            // entrance at 0.6.
            this.CallAfter(EntranceStagger * entrances.Length, prizes.Chime);
        }

        // After its entrance the button keeps swelling and shrinking to invite a press.
        confirmButton.Punch(0.6f, 0.4f).Then().ScaleTo(1.05f, 0.6f, Ease.InOutSine).PingPong();
    }
}
