/*
 * Shows the passage from one league to the next with two landscapes, the new one lying over the
 * old inside a circular mask. UnlockLeague sets the old emblem and both backdrops, starts the
 * circle and opens the celebration, whose callback swaps in the new league's pictures and texts.
 * The circle runs on its own tween, timed by constants derived from the same delay. The mask and
 * the old landscape are dropped once the circle is fully open.
 */
using LinkDuel.Game.Match.Rules;
using LinkDuel.Game.Presentation.Scenery;

namespace LinkDuel.Game.Meta.Unlocks;

/// <summary>
/// Celebrates a new league: its landscape opens in a circle over the old one's, and its modifier is told.
/// </summary>
public sealed class UnlockLeagueUI : Celebration
{
    public const float UnlockDelay = 4;

    private const string CircleSize = "_CircleFade_Size_1";
    /// <summary>
    /// 4 * 0.7 = 2.8 seconds, so the circle starts to open before the unlock delay is over. With
    /// its 3 seconds of growth it ends at 5.8.
    /// </summary>
    private const float CircleDelay = UnlockDelay * 0.7f;
    private const float CircleSeconds = 3;
    private const float CircleRadius = 620;
    private const float HorizonDrop = 105;

    private readonly BackdropLibrary backdrops;
    private readonly BackdropView backgroundOld;
    private readonly BackdropView backgroundNew;
    private readonly Node circle = [];
    private readonly CircleMaterial fade = new(CircleSize, CircleRadius, isHole: false);
    private readonly Image emblem = new(null, 140);
    private readonly Image leagueIcon = new(null, 34);
    private readonly Image locationIcon = new(null, 50) { Position = new(-92, 0) };
    private readonly Label leagueTitle = new("", TextStyles.Outlined(26) with { Color = Palette.Cream });
    private readonly Label mixerTitle = new("", TextStyles.Heading) { Size = new(176, 0), Position = new(29, 25) };

    private readonly Label mixerText =
        new("", TextStyles.Body) { Size = new(176, 46), Position = new(29, -10), Wraps = true };

    public UnlockLeagueUI(BackdropLibrary backdrops)
    {
        this.backdrops = backdrops;
        backgroundOld = Scenery.Add(new BackdropView(backdrops.Default) { Position = new(0, -HorizonDrop) });
        // The circle is centred on the spotlight, and its child is shifted back by the same
        // amount, so both landscapes line up. With a spotlight at y = 40, the child sits at -105 -
        // 40 = -145, and 40 - 145 is the old one's -105.
        backgroundNew = Scenery.Add(circle).Add(new BackdropView(backdrops.Default));
        (circle.Position, backgroundNew.Position) = (Spotlight.Position, backgroundOld.Position - Spotlight.Position);
        Spotlight.Glow = Palette.Cream;
        Spotlight.Prize.Add(emblem);
        Details.Add(new Row { leagueIcon, leagueTitle }).Position = new Vector2(0, -36);
        Details.Add(new Well(256, 82, 14) { locationIcon, mixerTitle, mixerText }).Position = new Vector2(0, -105);
        Details.Add(new SlabButton("KEEP PLAYING", Hue.Green, 180, 46)
        {
            Position = new(0, -195),
            Clicked = KeepPlaying,
        });
        Details.Add(new IconButton(Icons.Back, Hue.Night, 32) { Position = new(-121, -195), Clicked = Cancel });
        Details.Add(new KeyBinding(Key.Escape, Cancel));
    }

    public void UnlockLeague(ScriptableDebugSettings oldLeague, ScriptableDebugSettings newLeague, string leagueName)
    {
        Log.LogInformation("UnlockLeague");
        emblem.Picture = oldLeague.Icon;
        backgroundOld.Backdrop = backdrops[oldLeague.MenuBackground];
        backgroundNew.Backdrop = backdrops[newLeague.MenuBackground];
        OpenCircle();
        Open("New league unlocked!", UnlockDelay, () =>
        {
            (emblem.Picture, leagueIcon.Picture, leagueTitle.Text) = (newLeague.Icon, newLeague.LeagueIcon, leagueName);
            (locationIcon.Picture, mixerTitle.Text, mixerText.Text) =
                (newLeague.LocationIcon, newLeague.Title, newLeague.Description);
            this.PlaySound("unlock_league");
        });
    }

    public void KeepPlaying() => Collect();

    /// <summary>
    /// Does the same as KeepPlaying: the back button and Escape also collect, so the new league
    /// cannot be declined here.
    /// </summary>
    public void Cancel() => Collect();

    protected override void Awake() => Stage.Nodes.Claim(this);

    private void OpenCircle()
    {
        // An earlier run leaves the size at 1, so it goes back to 0 before the material is put on;
        // otherwise the new landscape would show in full at once.
        fade.SetFloat(CircleSize, 0);
        (backgroundOld.Active, circle.Material) = (true, fade);
        // A circle still opening from an earlier call would write to the same material as the new
        // tween.
        circle.CancelTweens();
        circle.TweenValue(0, 1, CircleSeconds, size => fade.SetFloat(CircleSize, size))
            .After(CircleDelay)
            .OnComplete(() => (backgroundOld.Active, circle.Material) = (false, null));
    }
}
