using System.Text.Json.Serialization;

namespace LinkDuel.Game.Meta.Items.Previews;

/// <summary>One thing that happens in a preview. Places are [column, row] from the board's top left.</summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "kind")]
[JsonDerivedType(typeof(TapBeat), "tap")]
[JsonDerivedType(typeof(LinkBeat), "link")]
[JsonDerivedType(typeof(CollectBeat), "collect")]
[JsonDerivedType(typeof(BecomeBeat), "become")]
[JsonDerivedType(typeof(SwapBeat), "swap")]
[JsonDerivedType(typeof(FallBeat), "fall")]
[JsonDerivedType(typeof(PropBeat), "prop")]
[JsonDerivedType(typeof(BoltBeat), "bolt")]
[JsonDerivedType(typeof(SpinBeat), "spin")]
public abstract record PreviewBeat
{
    /// <summary>Seconds until the next beat begins alongside this one; without it, that waits its turn.</summary>
    public float? Next { get; init; }

    internal abstract IEnumerable<Wait> Play(PreviewBoard board);

    internal virtual void Check(ContentReader content)
    {
    }
}

/// <summary>A beat that visits cells of the board, one after another.</summary>
public abstract record CellsBeat : PreviewBeat
{
    public required IReadOnlyList<Vector2> Cells { get; init; }

    /// <summary>Seconds from one cell to the next.</summary>
    public float Interval { get; init; } = 0.07f;

    internal override void Check(ContentReader content) =>
        content.Check(Cells.Count > 0 && Cells.All(PreviewBoard.Holds), "a beat needs cells, all on the board");
}
