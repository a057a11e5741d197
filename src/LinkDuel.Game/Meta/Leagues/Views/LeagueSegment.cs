/*
 * Draws one league as a card with two layouts, resting and current, and the Pawn property decides
 * between them. Setting it arranges the card anew and then shows the last trophy count again.
 * LadderView owns the one pawn that the segments share and hands it to the segment of the player's
 * league, and null to the others. The fill, the pawn and the reward markers take their heights
 * from League.ProgressAt, so they agree on the tall card.
 */
namespace LinkDuel.Game.Meta.Leagues.Views;

/// <summary>A league's card on the ladder. The player's own is twice as tall, and shows them and the rewards.</summary>
public sealed class LeagueSegment : Node
{
    private const float RestingHeight = 140;
    private const float CurrentHeight = 2 * RestingHeight;
    private const float TrackX = -33;
    private const float ContentX = 14;

    /// <summary>Keeps the ends of the range far enough inside the card for the pawn to stand on them.</summary>
    private const float TrackMargin = 26;

    private static readonly (Picture?, Picture?) RandomLook = ("modifiers/random", "backdrops/random");

    private static readonly ParticleStyle Glitter = new("fx/spark")
    {
        Rate = 7,
        Life = (0.6f, 1.2f),
        Speed = (4, 18),
        Area = new(90, 8),
        Colors = [Palette.Cream, Hue.Yellow.Main],
    };

    /// <summary>
    /// Clips the landscape, which is sized by the card's height alone and may be wider than the
    /// card.
    /// </summary>
    private readonly Node scenery = new() { ClipsChildren = true };
    private readonly Image landscape;
    private readonly Image emblem;
    private readonly Box frame = new(0, 0, 7) { Fill = Color.Clear, BorderWidth = 3 };

    private readonly FillBar track =
        new(11, RestingHeight, Hue.Yellow) { Origin = FillOrigin.Bottom, Position = new(TrackX, 0) };

    private readonly Node sign = [];
    private readonly Node highlights = [];
    /// <summary>
    /// Kept so that the Pawn setter can show the count again after a change of layout.
    /// </summary>
    private int trophies;

    public LeagueSegment(League league, float width, PrefabsCollection prefabs, Action<League>? switchLeague)
    {
        (League, Size) = (league, new Vector2(width, RestingHeight));
        // A random league has its own look; for another without a rule set both pictures are null.
        var (icon, pattern) = league.IsRandom ? RandomLook : (league.RuleSet?.Icon, league.RuleSet?.Pattern);
        landscape = Add(scenery).Add(new Image(pattern, 0));
        Add(frame);
        Add(track);
        Add(sign);
        emblem = sign.Add(new Image(icon, 50) { Position = new(0, 24) });
        sign.Add(new Label(league.LeagueName, TextStyles.Outlined(10)) { Size = new(68, 0), Position = new(0, -10) });
        sign.Add(new Well(58, 17, 8.5f) { new TrophyCount(league.TrophiesNeeded, 9) }).Position = new Vector2(0, -29);
        if (switchLeague is not null)
        {
            sign.Add(new IconButton(Icons.Skip, Hue.Night, 18)
            {
                Position = new(25, 44),
                Clicked = () => switchLeague(league),
            });
        }

        Add(highlights);
        // The two emitters sit at 132 and -132, 8 inside the ends of the tall card.
        highlights.Add(new ParticleSystem(Glitter) { PlaysOnAwake = true, Position = new(0, RestingHeight - 8) });
        highlights.Add(new ParticleSystem(Glitter) { PlaysOnAwake = true, Position = new(0, 8 - RestingHeight) });
        foreach (var reward in league.Rewards)
        {
            // The reach is 14 + 33 - 6 = 41, so the marker's line runs left from 14 to -27, the
            // edge of the track.
            highlights.Add(new RewardMarker(reward, prefabs, reach: ContentX - TrackX - 6))
                .Position = new Vector2(ContentX, HeightOf(reward.TrophiesNeeded));
        }

        // Runs the setter for the resting layout, so it must follow the creation of the children
        // that it arranges.
        Pawn = null;
    }

    public League League { get; }

    /// <summary>The player's pawn, in the league that they are in.</summary>
    public LadderPawn? Pawn
    {
        get;
        set
        {
            // Null only drops the reference; the pawn stays a child here until another segment
            // adds it.
            field = value is null ? null : Add(value);
            Arrange(isCurrent: value is not null);
            ShowTrophies(trophies);
        }
    }

    public void ShowTrophies(int count)
    {
        (trophies, track.Value) = (count, League.ProgressAt(count));
        Pawn?.Position = new Vector2(TrackX, HeightOf(count));
        highlights.FindAll<RewardMarker>().ForEach(marker => marker.ShowTrophies(count));
    }

    /// <summary>
    /// Measured from the card's centre on the tall layout: 280 - 52 leaves 228, so progress 0 gives
    /// -114, a half 0 and 1 gives 114.
    /// </summary>
    private float HeightOf(int count) => (League.ProgressAt(count) - 0.5f) * (CurrentHeight - (2 * TrackMargin));

    private void Arrange(bool isCurrent)
    {
        var height = isCurrent ? CurrentHeight : RestingHeight;
        Size = frame.Size = Size with { Y = height };
        scenery.Size = Size - new Vector2(4);
        // Keeps the picture at 5 to 3, so a height of 280 makes it about 467 wide.
        landscape.Size = new Vector2(height * 5 / 3, height);
        // The tall card's track is 228 high, the same span that HeightOf uses, which keeps the
        // pawn at the top of the fill.
        track.Size = track.Size with { Y = height - (2 * (isCurrent ? TrackMargin : 12)) };
        track.Back.Size = track.Size + new Vector2(3);

        // The player's league has its icon at large beside the ladder, and needs the room for its rewards.
        emblem.Active = !isCurrent || League.Rewards.Count == 0;
        // On the tall card the sign drops to -94, near the bottom edge at -140.
        sign.Position = new Vector2(ContentX, isCurrent ? 46 - RestingHeight : -5);
        (frame.Border, highlights.Active) = (isCurrent ? Hue.Yellow.Main : Hue.Dusk.Light, isCurrent);
    }
}
