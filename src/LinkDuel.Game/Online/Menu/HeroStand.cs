/*
 * Sets a fixed scene of glow, pedestal and four pieces in the constructor, and starts all motion
 * in Awake. The character alone changes: ShowCharacter rebuilds it under the feet node whenever
 * the loadout reports another one.
 */
using LinkDuel.Game.Meta.Items;

namespace LinkDuel.Game.Online.Menu;

/// <summary>
/// The player's character on its pedestal, with pieces floating around it. The origin is at its feet.
/// </summary>
public sealed class HeroStand : Node
{
    private const float HeroHeight = 156;
    private const float FloatHeight = 7;
    private const float SwayDegrees = 9;

    private readonly StoredLoadout loadout;
    private readonly Node feet = [];
    private readonly Node pieces =
    [
        new Image("pieces/star", 38) { Position = new(-100, 112) },
        new Image("pieces/leaf", 34) { Position = new(102, 130) },
        new Image("pieces/drop", 26) { Position = new(-108, 50) },
        new Image("pieces/heart", 30) { Position = new(100, 58) },
    ];

    public HeroStand(StoredLoadout loadout)
    {
        this.loadout = loadout;
        Add(new Image("fx/glow", 230) { Position = new(0, 70), Alpha = 0.3f });
        Add(new Image("ui/pedestal", 176, 58.7f) { Position = new(0, -7) });
        Add(pieces);
        Add(feet);
    }

    protected override void Awake()
    {
        loadout.CharacterChanged.Subscribe(this, ShowCharacter);
        // The signal tells only of later changes, so the first character is shown by hand.
        ShowCharacter();
        for (var i = 0; i < pieces.Children.Count; i++)
        {
            // Each keeps a beat of its own, so that they never move as one.
            var (piece, beat) = (pieces.Children[i], 1.5f + (i * 0.23f));
            // Even pieces start at -9 degrees and odd ones at 9, and each swings to the opposite
            // angle. The first rises in 1.5 seconds and turns in 2.55, so the two motions drift
            // apart.
            piece.Rotation = i % 2 == 0 ? -SwayDegrees : SwayDegrees;
            piece.MoveYTo(piece.Position.Y + FloatHeight, beat, Ease.InOutSine).PingPong();
            piece.RotateTo(-piece.Rotation, beat * 1.7f, Ease.InOutSine).PingPong();
        }
    }

    private void ShowCharacter()
    {
        feet.DestroyChildren();
        var hero = feet.Add(loadout.Character.CreateAnimator(HeroHeight));
        // Raises the hero's centre by 78, half its height, which puts its feet at the origin of
        // the node. The scaling below therefore squashes and stretches it from the ground up.
        hero.Position = new Vector2(0, HeroHeight / 2);
        feet.Scale = new Vector2(1.15f, 0.7f);
        feet.ScaleTo(1, 0.4f, Ease.OutBack);
    }
}
