/*
 * Shows texts that the caller has already formatted, and plays a sound for each prize on a timer.
 * Show has to come before Chime, which reads the flame's state to decide whether a third sound is
 * due.
 */
using LinkDuel.Game.Presentation.Effects;

namespace LinkDuel.Game.Match.Hud.Results;

/// <summary>The trophies and coins of a match, with a flame between them when a streak has multiplied them.</summary>
internal sealed class PrizeRow : Row
{
    private const float ChimeInterval = 0.3f;

    private readonly Label trophies = new("0", TextStyles.Outlined(20));
    private readonly Label coins = new("0", TextStyles.Outlined(20));
    private readonly Image flame = new(Icons.Flame, 42) { Active = false };

    public PrizeRow()
        : base(gap: 10)
    {
        Add(Badge(Icons.Trophy, trophies));
        Add(flame);
        Add(Badge(Icons.Coin, coins));
    }

    public void Show(string trophyText, string coinsText, bool isOnFire) =>
        (trophies.Text, coins.Text, flame.Active) = (trophyText, coinsText, isOnFire);

    /// <summary>Sounds the winnings, one after another.</summary>
    public void Chime()
    {
        // The trophy sounds at once, the coin after 0.3 seconds and the flame after 0.6, all timed
        // from this call.
        this.PlaySound("trophy");
        this.CallAfter(ChimeInterval, () => this.PlaySound("coin"));
        if (flame.Active)
        {
            this.CallAfter(2 * ChimeInterval, () => this.PlaySound("on_fire"));
        }
    }

    protected override void Awake() => flame.Throb(1.15f, 0.3f);

    /// <summary>
    /// The label's width is fixed at 54 and its centre moved 16 to the right, which leaves the left
    /// end of the well to the icon.
    /// </summary>
    private static Well Badge(Picture icon, Label amount)
    {
        (amount.Size, amount.Position) = (new Vector2(54, 0), new Vector2(16, 0));
        return new Well(100, 36, 18) { new Image(icon, 42) { Position = new(-33, 1) }, amount };
    }
}
