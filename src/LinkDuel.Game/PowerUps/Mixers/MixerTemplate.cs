using System.Text.Json.Serialization;
using LinkDuel.Game.Board;
using LinkDuel.Game.Match;
using LinkDuel.Game.PowerUps.Mixers.Encore;

namespace LinkDuel.Game.PowerUps.Mixers;

/// <summary>The designer's data of a match modifier.</summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "kind")]
[JsonDerivedType(typeof(SpawnerMixerTemplate), "spawner")]
[JsonDerivedType(typeof(CookieSaleTemplate), "cookieSale")]
[JsonDerivedType(typeof(DigUpTemplate), "digUp")]
[JsonDerivedType(typeof(SnackTimeTemplate), "snackTime")]
[JsonDerivedType(typeof(FoodFightTemplate), "foodFight")]
[JsonDerivedType(typeof(PitchPerfectTemplate), "pitchPerfect")]
[JsonDerivedType(typeof(EncoreTemplate), "encore")]
public abstract record MixerTemplate
{
    /// <summary>How many of its pieces or spotlights the modifier aims for when a turn starts.</summary>
    public int SpawnsPerRound { get; init; } = 3;

    /// <summary>Heard when one of them appears.</summary>
    public SoundScriptable? SpawnSound { get; init; }

    /// <summary>The keys of the special pieces that the modifier lays.</summary>
    public virtual IEnumerable<int> PieceKeys() => [];

    /// <summary>What is wrong with this data, given the pieces that exist.</summary>
    public virtual IEnumerable<string> Faults(BoardContent board) =>
        PieceKeys().Where(key => !board.Specials.ContainsKey(key)).Select(static key => $"{key} is no special piece");

    /// <summary>Makes the modifier of one match.</summary>
    public abstract Mixer Create(MatchContext match);
}

/// <summary>The data of a modifier that keeps one kind of special piece on the board.</summary>
public abstract record OnePieceMixerTemplate : MixerTemplate
{
    /// <summary>The piece's key.</summary>
    public required int SpawnTemplate { get; init; }

    public override IEnumerable<int> PieceKeys() => [SpawnTemplate];
}
