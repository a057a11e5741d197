namespace LinkDuel.Game.Meta.Items;

/// <summary>The backend catalog's names for the kinds of item.</summary>
public static class ItemClasses
{
    public static CategoryType TypeOf(string itemClass) => itemClass switch
    {
        "TQBooster" => CategoryType.Booster,
        "TQPerk" => CategoryType.Perk,
        "TQAbility" => CategoryType.Ability,
        "TQOnFire" => CategoryType.OnFire,
        _ => CategoryType.Empty,
    };
}
