using LinkDuel.Engine.Figures;
using LinkDuel.Game.Board.Effects;
using LinkDuel.Game.PowerUps.ItemActions;

namespace LinkDuel.Game.Board.Pieces;

/// <summary>The variant of a power-up that a link leaves when its last step is one of these.</summary>
public sealed record OrientedItem(int GridItem, IReadOnlyList<Cell> Orientations);

/// <summary>How a kind of piece behaves. The defaults are those of an ordinary coloured piece.</summary>
public sealed record PieceTemplate : IKeyed, IChecked
{
    public static PieceTemplate Ordinary { get; } = new() { Key = 0 };

    /// <summary>The item index that spawns this piece.</summary>
    public required int Key { get; init; }

    /// <summary>The piece's look. Only the ordinary piece, which the board dresses, has none.</summary>
    public ScriptableGridItem? CustomItem { get; init; }

    /// <summary>An animated figure that stands on the board in place of the icon.</summary>
    public FigureModel? Figure { get; init; }

    /// <summary>Whether the piece is the living star, whose face follows the finger.</summary>
    public bool IsStar { get; init; }

    /// <summary>Whether the piece glows and sways at rest, as every power-up does.</summary>
    public bool Shines { get; init; }

    /// <summary>Floats up when the piece is collected.</summary>
    public string Toast { get; init; } = "";

    public string IntroAnimation { get; init; } = "";

    public string ClearAnimation { get; init; } = "";

    public string CollectAnimation { get; init; } = "";

    /// <summary>The particle that the piece bursts into, in its own colour.</summary>
    public Picture? CollectEffect { get; init; } = "fx/shard";

    public float HideCanvasDelay { get; init; }

    public bool CanMerge { get; init; } = true;

    public bool IsSpecial { get; init; }

    public bool IsRainbow { get; init; }

    public bool MustEndLink { get; init; }

    public bool CanSpawnOver { get; init; } = true;

    public bool IsHighlightable { get; init; } = true;

    /// <summary>The hits it takes to collect the piece; -1 for one that cannot be destroyed.</summary>
    public int Hitpoints { get; init; } = 1;

    public bool CanCollapse { get; init; } = true;

    /// <summary>How far the collected piece may be tossed, in world units.</summary>
    public float ThrowDistance { get; init; } = 0.4f;

    public IReadOnlyList<OrientedItem> OtherOrientations { get; init; } = [];

    public float ExtraExecuteTime { get; init; }

    /// <summary>Whether a lone power-up goes off where the link ends rather than where it lies.</summary>
    public bool FreePlacement { get; init; } = true;

    public TurnEndAction TurnEndAction { get; init; }

    public ItemActionTemplate? ItemAction { get; init; }

    /// <summary>What goes off when the piece is collected.</summary>
    public EffectTemplate? Effect { get; init; }

    public bool IsPowerUp => Key < 0;

    /// <summary>The item index of the variant for a link's last step, if there is one.</summary>
    public int? GetOtherOrientation(Cell step) =>
        OtherOrientations.FirstOrDefault(variant => variant.Orientations.Contains(step))?.GridItem;

    public void Check(ContentReader content)
    {
        content.Check(CustomItem is not null, "has no customItem");
        foreach (var state in new[] { IntroAnimation, ClearAnimation, CollectAnimation })
        {
            content.Check(state == "" || PieceStates.All.Contains(state), $"pieces have no animation \"{state}\"");
        }

        ItemAction?.Check(content);
        Effect?.Check(content);
    }
}
