using System.Text.Json.Serialization;
using LinkDuel.Game.Match;
using LinkDuel.Game.PowerUps.Boosters;
using LinkDuel.Game.PowerUps.Boosters.Billiards;
using LinkDuel.Game.PowerUps.Boosters.ItemDrop;
using LinkDuel.Game.PowerUps.Boosters.Lightning;
using LinkDuel.Game.PowerUps.Boosters.Slots;

namespace LinkDuel.Game.Board.Effects;

/// <summary>The designer's data of something that goes off on the board: a blast, a booster's show.</summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "kind")]
[JsonDerivedType(typeof(DestroyerTemplate), "destroyer")]
[JsonDerivedType(typeof(RandomDestroyerTemplate), "randomDestroyer")]
[JsonDerivedType(typeof(BoardShowTemplate), "boardShow")]
[JsonDerivedType(typeof(EffectGroupTemplate), "group")]
[JsonDerivedType(typeof(LightningTemplate), "lightning")]
[JsonDerivedType(typeof(SlotMachineTemplate), "slotMachine")]
[JsonDerivedType(typeof(BilliardDropTemplate), "billiardDrop")]
[JsonDerivedType(typeof(ItemDropTemplate), "itemDrop")]
public abstract record EffectTemplate : IChecked
{
    /// <summary>The cells that the effect will hit around its tile, as far as they are known beforehand.</summary>
    public virtual IReadOnlyList<Cell> Reach() => [];

    /// <summary>How long after its moment the effect is seen to go off, for a show that leads up to it.</summary>
    public virtual float SecondsToShow() => 0;

    /// <summary>The item indexes in this record, which must all name pieces.</summary>
    public virtual IEnumerable<int> ItemsNamed() => [];

    /// <summary>Whether the effect does nothing without the tile that it is aimed at, which a booster never gives.</summary>
    public virtual bool NeedsTile => false;

    /// <summary>The show that the effect puts on, as it looks when it begins; null for an effect without one.</summary>
    public virtual BoosterShow? CreateShow(PrefabsCollection prefabs) => null;

    /// <summary>Makes the object for one firing.</summary>
    public abstract BoardEffect Create(MatchContext match);

    public virtual void Check(ContentReader content)
    {
    }
}
