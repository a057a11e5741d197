using LinkDuel.Game.Board.Effects;
using LinkDuel.Game.Meta.Items;

namespace LinkDuel.Game.PowerUps.Boosters;

/// <summary>A kind of booster.</summary>
public sealed record ScriptableBooster : ItemCardData, IEquippable, IChecked
{
    public required int Key { get; init; }

    /// <summary>How many pieces of the player's colour fill the bar.</summary>
    public int Cost { get; init; } = 10;

    /// <summary>Seconds from the firing to the start of the effect.</summary>
    public float StartDelay { get; init; }

    /// <summary>What the booster does.</summary>
    public required EffectTemplate ExecuteObject { get; init; }

    CategoryType IEquippable.Category => CategoryType.Booster;

    ItemCardData IEquippable.Card => this;

    public IEnumerable<int> ItemsNamed() => ExecuteObject.ItemsNamed();

    public void Check(ContentReader content)
    {
        content.Check(Cost > 0, "the cost must be at least 1");
        content.Check(!ExecuteObject.NeedsTile, "a booster is aimed at no tile, so its effect needs spawnOnRandomTile");
        ExecuteObject.Check(content);
    }
}
