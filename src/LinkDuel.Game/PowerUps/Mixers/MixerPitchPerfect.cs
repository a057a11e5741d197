using LinkDuel.Game.Board.Pieces;
using LinkDuel.Game.Match;

namespace LinkDuel.Game.PowerUps.Mixers;

/// <summary>The data of <see cref="MixerPitchPerfect"/>: the keys of its three pieces.</summary>
public sealed record PitchPerfectTemplate : MixerTemplate
{
    public required int GreenItem { get; init; }

    public required int PurpleItem { get; init; }

    public required int YellowItem { get; init; }

    public override IEnumerable<int> PieceKeys() => [GreenItem, PurpleItem, YellowItem];

    public override Mixer Create(MatchContext match) => new MixerPitchPerfect(match, this);
}

/// <summary>Three special pieces, each of which raises the multiplier of a link that holds it by one.</summary>
public sealed class MixerPitchPerfect(MatchContext match, PitchPerfectTemplate template)
    : SpawningMixer(match, template)
{
    private const float LabelDelay = 1;

    /// <summary>What a piece offers to a link that holds no other.</summary>
    private const int FirstOffer = 2;

    public override void TurnStartActions()
    {
        SpawnMissingKinds();
        this.CallAfter(LabelDelay, LinkChangeActions);
    }

    public override void LinkChangeActions()
    {
        var linked = LinkedSpawns.ToList();
        Apply(linked, offer: FirstOffer + linked.Count);
        if (Match.Controller.TileLink.Count > 0)
        {
            foreach (var piece in Spawns.Except(linked))
            {
                piece.PlayTextAnimation(PieceStates.Bounce);
            }
        }
    }

    public override void LinkExecuteActions()
    {
        // On a client that is catching up, the turn's first labelling would fall into this execution.
        this.CancelCall(LinkChangeActions);
        WeakenLinkedSpawns();
        Apply([.. LinkedSpawns], FirstOffer);
    }

    public override void OnRejoinActions() => LinkChangeActions();

    private void Apply(List<GridItem> linked, int offer)
    {
        // At least 1 also without a link, or a perk or a booster would score nothing.
        var multiplier = 1 + linked.Count;
        Match.Director.CurrentPlayer?.SetMultiplier(multiplier);
        foreach (var piece in Spawns)
        {
            piece.Text = $"{(linked.Contains(piece) ? multiplier : offer)}X";
        }
    }
}
