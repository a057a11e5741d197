namespace LinkDuel.Game.Match.Hud.Results;

/// <summary>A wall in the winner's colour and pattern, which opens like an iris onto the scene of the match.</summary>
internal sealed class ResultsBackdrop : Node, IUpdatable
{
    private const string HoleSize = "_CircleHole_Size_1";
    private const float ClosedHole = 0.1f;
    private const float OpenRadius = 122;
    private const float OpenAlpha = 0.7f;
    private const float PatternAlpha = 0.13f;
    private const float OpeningSeconds = 1;
    private const float ClosingSeconds = 0.3f;

    private static readonly Vector2 Drift = new(9, 6);

    private readonly CircleMaterial iris = new(HoleSize, OpenRadius, isHole: true);
    private readonly Box fill = new(Screen.CoverSize.X, Screen.CoverSize.Y);
    private readonly Box rim = new(0, 0, OpenRadius) { Fill = Color.Clear, BorderWidth = 5 };
    private readonly Image pattern = new(null, Screen.CoverSize.X)
    {
        Mode = ImageMode.Tile,
        TileSize = new(96),
        Alpha = PatternAlpha,
    };

    public ResultsBackdrop()
    {
        // Behind the character on the podium, who hides the hole for as long as it is small.
        Position = new Vector2(0, 84);
        Add(new Curtain(Palette.Shade.WithAlpha(0.3f)));
        var wall = Add(new Wall(iris, fill)).Add(new Node { Material = iris });
        wall.Add(fill);
        wall.Add(pattern);
        Add(rim);
    }

    public void Show(Side winner)
    {
        (fill.Fill, rim.Border) = (winner.IsOpponent ? winner.Hue.Outline : winner.Hue.Dark, winner.Hue.Main);
        pattern.Picture = winner.IsOpponent ? "ui/pattern-hearts" : "ui/pattern-stars";
        SetHole(ClosedHole);
    }

    /// <summary>The wall also thins, so that the board shows through in the result's own pieces.</summary>
    public void Open()
    {
        this.TweenValue(ClosedHole, 1, OpeningSeconds, SetHole, Ease.InOutCubic);
        fill.FadeTo(OpenAlpha, OpeningSeconds);
        pattern.FadeTo(0, OpeningSeconds);
    }

    /// <summary>Leaves a plain wall: with the podium gone, the hole would show an empty stage.</summary>
    public void Close()
    {
        foreach (var part in (Node[])[this, fill, pattern])
        {
            part.CancelTweens();
        }

        this.TweenValue(iris.GetFloat(HoleSize), 0, ClosingSeconds, SetHole, Ease.InQuad);
        rim.FadeTo(0, ClosingSeconds, Ease.InExpo);
        fill.FadeTo(1, ClosingSeconds);
        pattern.FadeTo(PatternAlpha, ClosingSeconds);
    }

    public void Update() => pattern.TileOffset += Drift * Stage.Clock.DeltaTime;

    private void SetHole(float size)
    {
        iris.SetFloat(HoleSize, size);
        rim.Size = new Vector2(2 * OpenRadius * size);
    }

    /// <summary>Until it thins, spares the drawing of all that the iris does not show.</summary>
    private sealed class Wall : Node, ICover
    {
        private readonly Material iris;
        private readonly Node paint;

        public Wall(Material iris, Node paint) => (this.iris, this.paint, Size) = (iris, paint, Screen.CoverSize);

        public bool IsOpaque => paint.Alpha >= 1;

        public float HoleRadius => iris.GetFloat(HoleSize) * OpenRadius;
    }
}
