using LinkDuel.Game.Board;
using LinkDuel.Game.Match;
using LinkDuel.Game.Match.Players;

namespace LinkDuel.Game.Ai;

/// <summary>Makes the decisions of one side of a match. It only looks at the board, and touches nothing.</summary>
public sealed class BotMind
{
    private const float SecondsNeededForBooster = 5;
    private const float SecondsNeededForPerk = 3;

    private readonly MatchContext match;
    private readonly Whims whims;

    /// <param name="ownType">The type of this side's own pieces, as this client sees them.</param>
    public BotMind(MatchContext match, int ownType, Generator random)
    {
        (this.match, whims) = (match, new Whims(random));
        Search = new LinkSearch(match, ownType);
        Moves = new MoveChooser(match, Search, whims, ownType);
        Targets = new PerkTargets(match, Search, whims, ownType);
    }

    public LinkSearch Search { get; }

    public MoveChooser Moves { get; }

    public PerkTargets Targets { get; }

    public bool WantsBooster(NetworkPlayer player, IntelligenceProfile profile) =>
        match.Director.TimeLeft > SecondsNeededForBooster
        && whims.Chance(profile.UseBoosterProbability)
        && player.Booster.IsReady;

    /// <summary>The tile to use the perk on now, or null.</summary>
    public GridTile? ChoosePerkTarget(NetworkPlayer player, IntelligenceProfile profile) =>
        match.Director is { RuleSet.AllowPerk: true, TimeLeft: > SecondsNeededForPerk }
        && whims.Chance(profile.UsePerkProbability)
        && player.PerkCount > 0
        && Targets.For(player.PerkAbility.Template.PerkScriptable.ItemId, profile)
            is { CurrentItem.CanSpawnOver: true } target
            ? target
            : null;
}
