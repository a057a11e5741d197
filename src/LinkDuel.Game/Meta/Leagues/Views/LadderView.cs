namespace LinkDuel.Game.Meta.Leagues.Views;

/// <summary>The leagues, one above the other, in a strip that scrolls at the screen's right edge.</summary>
public sealed class LadderView : Node
{
    public const float Width = 112;

    private const float Height = 482;
    private const float ScrollSpeed = 5;

    private readonly PrefabsCollection prefabs;
    private readonly Column content = new(gap: 4);
    private readonly List<LeagueSegment> segments = [];
    private readonly LadderPawn pawn = new();
    private readonly ScrollView scrollView;

    public LadderView(PrefabsCollection prefabs)
    {
        this.prefabs = prefabs;
        Position = new Vector2(Screen.Right - (Width / 2), Screen.Top - (Height / 2));
        Add(new Well(Width, Screen.CoverSize.Y, 0));
        scrollView = Add(new ScrollView(Width, Height, content) { Padding = 8 });
        Add(new Node { pawn }).Active = false;
    }

    public Picture? Avatar { set => pawn.Avatar = value; }

    /// <param name="switchLeague">Gives every league a button that leads to it.</param>
    public void Build(IEnumerable<League> leagues, Action<League>? switchLeague) =>
        segments.AddRange(leagues.Select(league => content.Add(new LeagueSegment(league, prefabs, switchLeague))));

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
