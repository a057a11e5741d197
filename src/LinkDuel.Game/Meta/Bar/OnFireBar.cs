/*
 * Draws the on-fire widget in one of two states: a row of streak tiles beside an unlit flame, or a
 * filled bar with words, embers and a burning flame. ShowStreak and ShowFire choose the state, and
 * both go through Light, which swaps the two sets of nodes. The bar keeps no clock and reads no
 * player's statistics, so its caller passes in the win count or the finished text.
 */
using LinkDuel.Game.Online.Backend;
using LinkDuel.Game.Presentation.Effects;
using LinkDuel.Game.Presentation.Feedback;

namespace LinkDuel.Game.Meta.Bar;

/// <summary>
/// A flame beside a tile for each win of the streak, or beside a burning bar with the time that is left.
/// </summary>
public sealed class OnFireBar : Pressable
{
    private const float FlameX = -50;
    private const float TileWidth = 27;
    private const float TileHeight = 12;

    private static readonly ParticleStyle Embers = new("fx/dot")
    {
        Rate = 9,
        Speed = (14, 30),
        Size = (2, 4),
        Area = new(14, 8),
        Colors = [Hue.Yellow.Main, Hue.Orange.Main],
    };

    private readonly Image flame = new(Icons.FlameOff, 30) { Position = new(FlameX, 1) };
    private readonly ParticleSystem embers = new(Embers) { Position = new(FlameX, 6), Arc = 60, PlaysOnAwake = true };
    private readonly Row slots = new(gap: 2) { Position = new(5, 0) };
    private readonly List<Slab> tiles = [];
    private readonly Slab fill = new(98, 16, Hue.Orange, 8, lip: 0) { Position = new(1, 0) };
    private readonly Label text = new("", TextStyles.Outlined(10)) { Size = new(80, 0), Position = new(5, 0) };

    private readonly HintTooltip hint =
        new() { IsForced = true, PointsUp = true, HideAfter = 4, Position = new(0, -13) };

    public OnFireBar()
        : base(116, 30)
    {
        Name = "ON FIRE";
        Face.Add(new Well(106, 21, 10.5f));
        for (var i = 0; i < BackendPlayerStats.OnFireStreak; i++)
        {
            var slot = slots.Add(new Well(TileWidth, TileHeight, TileHeight / 2));
            tiles.Add(slot.Add(new Slab(TileWidth, TileHeight, Hue.Orange, TileHeight / 2, lip: 0)));
        }

        Face.Add(slots);
        Face.Add(fill).Add(text);
        Face.Add(embers);
        Face.Add(flame);
        Add(hint);
        ShowStreak(0);
    }

    public bool IsLit => fill.Active;

    public int Streak => tiles.Count(static tile => tile.Active);

    public string Text => text.Text;

    /// <summary>
    /// Puts the fire out first, then lights tiles from the left: with 2 wins, indexes 0 and 1 show.
    /// Zero lights none, and a count above the number of tiles lights them all.
    /// </summary>
    public void ShowStreak(int wins)
    {
        Light(false);
        for (var i = 0; i < tiles.Count; i++)
        {
            tiles[i].Active = i < wins;
        }
    }

    public void ShowFire(string words)
    {
        // This has to be asked before Light sets fill.Active, or the bar would always seem lit
        // already. The pop and the sound thus mark only the change to fire, and later calls just
        // refresh the words.
        if (!IsLit)
        {
            fill.PopIn();
            this.PlaySound("on_fire");
        }

        Light(true);
        text.Text = words;
    }

    public void ShowHint(string message) => hint.Show(message);

    protected override void Awake() => flame.Throb(1.08f, 0.5f);

    /// <summary>
    /// The text needs no switch here, as it is a child of the fill.
    /// </summary>
    private void Light(bool isLit)
    {
        (fill.Active, embers.Active, slots.Active) = (isLit, isLit, !isLit);
        flame.Picture = isLit ? Icons.Flame : Icons.FlameOff;
    }
}
