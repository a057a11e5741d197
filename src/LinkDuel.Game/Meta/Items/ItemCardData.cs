namespace LinkDuel.Game.Meta.Items;

/// <summary>How a booster, a square ability or a perk is presented: on its card and in its detail popup.</summary>
public record ItemCardData
{
    /// <summary>The face of a card whose item is not revealed yet.</summary>
    public static ItemCardData Unknown { get; } = new()
    {
        ItemId = "UNKNOWN",
        DisplayName = "???",
        Icon = Icons.Question,
        FrameColor = Hue.Night.Light,
        GlowColor = Palette.Mist,
        FillColor = Hue.Night.Main,
        Pattern = Icons.Question,
    };

    /// <summary>The item's id in the backend's catalog.</summary>
    public required string ItemId { get; init; }

    public required string DisplayName { get; init; }

    public required Picture Icon { get; init; }

    public required Color FrameColor { get; init; }

    public required Color GlowColor { get; init; }

    /// <summary>The ground behind the icon.</summary>
    public required Color FillColor { get; init; }

    /// <summary>Repeated like wallpaper where the item is shown at large.</summary>
    public required Picture Pattern { get; init; }

    /// <summary>In coins. The catalog's price is the one that is charged.</summary>
    public int ItemPrice { get; init; } = 1000;

    public string Description { get; init; } = "";

    /// <summary>The name of the scene that shows the item at work.</summary>
    public string PreviewVideo { get; init; } = "";
}
