namespace LinkDuel.Game.Meta.Leagues.Views;

/// <summary>The leagues, one above the other, in a strip that scrolls at the screen's right edge.</summary>
public sealed class LadderView : Node
{
    private const float Height = 482;
    private const float Margin = 4;
    private const float FadeHeight = 10;
    private const float ScrollSpeed = 5;

    private readonly PrefabsCollection prefabs;
    private readonly Column content = new(gap: 4);
    private readonly List<LeagueSegment> segments = [];
    private readonly LadderPawn pawn = new();
    private readonly ScrollView scrollView;

    public LadderView(PrefabsCollection prefabs, float width)
    {
        this.prefabs = prefabs;
        Position = new Vector2(0, Screen.Top - (Height / 2));
        Add(new Well(width, Screen.CoverSize.Y, 0) { Fill = Palette.Ink });
        scrollView = Add(new ScrollView(width, Height, content) { Padding = FadeHeight });

        // In a tall window the strip goes on above the screen, and the cards must not end there with a cut.
        Add(new Box(width - Margin, FadeHeight)
        {
            Gradient = new(Palette.Ink, Palette.Ink.WithAlpha(0)),
            Position = new(0, ((Height - FadeHeight) / 2) + 0.5f),
        });
        Add(new Node { pawn }).Active = false;
    }

    public Picture? Avatar { set => pawn.Avatar = value; }

    /// <param name="switchLeague">Gives every league a button that leads to it.</param>
    public void Build(IEnumerable<League> leagues, Action<League>? switchLeague)
    {
        var width = scrollView.Size.X - (2 * Margin);
        foreach (var league in leagues)
        {
            segments.Add(content.Add(new LeagueSegment(league, width, prefabs, switchLeague)));
        }
    }

    public void ShowTrophies(int trophies)
    {
        pawn.Trophies = trophies;
        segments.ForEach(segment => segment.ShowTrophies(trophies));
    }

    public void ShowPlayerIn(League league) =>
        segments.ForEach(segment => segment.Pawn = segment.League == league ? pawn : null);

    public void ScrollToLeague()
    {
        if (pawn.Parent is LeagueSegment segment)
        {
            scrollView.ScrollTo(segment, ScrollSpeed);
        }
    }
}
