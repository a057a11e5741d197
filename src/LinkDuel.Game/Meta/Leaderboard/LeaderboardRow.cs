namespace LinkDuel.Game.Meta.Leaderboard;

/// <summary>A player's rank, name and trophies. The local player's row is framed.</summary>
public sealed class LeaderboardRow : Slab
{
    private const float Width = 268;
    private const float Height = 31;
    private const float NameWidth = 156;

    public LeaderboardRow(Standing standing, bool showsSuffix)
        : base(Width, Height, Ranks.HueOf(standing.Position, standing.IsMine))
    {
        Standing = standing;
        var rank = showsSuffix ? Ranks.Ordinal(standing.Position) : $"{standing.Position + 1}";
        Top.Add(new Label(rank, TextStyles.Label with { Color = Palette.Cream })
        {
            Size = new(36, 0),
            Position = new(-111, 0),
        });

        // A name that does not fit in one line takes two, which shrinks it half as much. Unlike the match's screens,
        // which cut what is still too wide, the leaderboard shows every name whole.
        var name = Top.Add(new Label(standing.Name, TextStyles.Label) { Position = new(-11, 0), Align = TextAlign.Left });
        if (name.TextSize.X > NameWidth)
        {
            name.Text = PlayerNames.Fold(standing.Name);
        }

        name.Size = new(NameWidth, Height - 8);
        Top.Add(new Well(58, 19, 9.5f) { new TrophyCount(standing.Trophies, 9.5f) }).Position = new Vector2(100, 0);
        if (standing.IsMine)
        {
            Add(new Box(Width + 3, Height + 2, 11)
            {
                Fill = Color.Clear,
                Border = Hue.Blue.Light,
                BorderWidth = 2.5f,
            });
        }
    }

    public Standing Standing { get; }
}
