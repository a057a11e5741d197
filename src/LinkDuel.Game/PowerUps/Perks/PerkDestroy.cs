using LinkDuel.Game.Board;
using LinkDuel.Game.Board.Effects;
using LinkDuel.Game.Match;
using LinkDuel.Game.Match.Players;
using LinkDuel.Game.PowerUps.Perks.Views;

namespace LinkDuel.Game.PowerUps.Perks;

/// <summary>The data of a <see cref="PerkDestroy"/>.</summary>
public sealed record DestroyPerkTemplate : PerkTemplate
{
    /// <summary>The blast, whose delay is the time that the fuse burns.</summary>
    public required DestroyerTemplate DestroyTemplate { get; init; }

    /// <summary>The least time that the execution stays open, in seconds.</summary>
    public required float IntroLength { get; init; }

    public override Perk Create(MatchContext match, NetworkPlayer owner) => new PerkDestroy(match, owner, this);
}

/// <summary>Blasts a pattern of cells around any piece.</summary>
public sealed class PerkDestroy(MatchContext match, NetworkPlayer owner, DestroyPerkTemplate template)
    : Perk(match, owner, template)
{
    protected override void Aim(GridTile tile)
    {
        Complete();
        Add(new Dynamite(tile, template.DestroyTemplate.SecondsToShow()));
        this.Run(Blast(tile));
    }

    private IEnumerable<Wait> Blast(GridTile tile)
    {
        using var hold = Match.Effects.Hold(this, template.IntroLength);
        Match.Effects.Execute(template.DestroyTemplate, new ExecuteData(tile));
        yield return Wait.Seconds(template.IntroLength);
    }
}
