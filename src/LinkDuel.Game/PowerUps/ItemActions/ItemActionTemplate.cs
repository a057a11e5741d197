using System.Text.Json.Serialization;
using LinkDuel.Game.Board.Pieces;
using LinkDuel.Game.Match;
using LinkDuel.Game.PowerUps.Boosters.Billiards;

namespace LinkDuel.Game.PowerUps.ItemActions;

/// <summary>The designer's data of a special piece's behaviour.</summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "kind")]
[JsonDerivedType(typeof(BilliardBallTemplate), "billiard")]
[JsonDerivedType(typeof(ChangeBonusTemplate), "changeBonus")]
[JsonDerivedType(typeof(SpawnerActionTemplate), "spawner")]
public abstract record ItemActionTemplate : IChecked
{
    /// <summary>Whether only a link, and no blast or perk, sets the action off.</summary>
    public bool MustBeInLink { get; init; }

    /// <summary>The item indexes in this record, which must all name pieces.</summary>
    public virtual IEnumerable<int> ItemsNamed() => [];

    /// <summary>Makes the action of one piece, which is not on the board yet.</summary>
    public abstract ItemAction Create(MatchContext match, GridItem gridItem);

    public virtual void Check(ContentReader content)
    {
    }
}
