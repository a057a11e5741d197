using LinkDuel.Game.Meta.Items;
using LinkDuel.Game.Meta.Items.Cards;
using LinkDuel.Game.Online.Backend;

namespace LinkDuel.Game.Meta.Leagues.Views;

/// <summary>Pins a reward's card to its place on the ladder's track, and ticks it off once it is passed.</summary>
public sealed class RewardMarker : Node
{
    private const float CardSide = 34;

    private readonly int trophiesNeeded;
    private readonly Image tick = new(Icons.Check, 17) { Position = new(17, 14), Color = Hue.Green.Main };

    /// <param name="reach">How far to the left the track lies.</param>
    public RewardMarker(BackendLeagueRewards reward, PrefabsCollection prefabs, float reach)
    {
        trophiesNeeded = reward.TrophiesNeeded;
        Add(new Box(reach, 2.5f) { Fill = Palette.Cream, Position = new(-reach / 2, 0) });
        var card = Add(new PerkUI(CardSide) { TakesPointer = false, ShowsName = false, IsPlain = true });
        card.SetUI(prefabs.FindItem(reward.RewardBundle)?.Card ?? ItemCardData.Unknown);
        Add(new TrophyCount(trophiesNeeded, 9) { Position = new(0, -22) });
        Add(tick);
    }

    public void ShowTrophies(int trophies) => tick.Active = trophies >= trophiesNeeded;
}
