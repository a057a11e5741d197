/*
 * Rebuilds the result scene on each call of Show, which clears the old children, sets up the
 * pedestal and character, and then goes on to Celebrate or Commiserate. A win adds light, a
 * trophy, the mascot and confetti, and starts a chain of fireworks in which each one schedules the
 * next. A loss hangs a swaying cloud with rain over the character.
 */
using LinkDuel.Engine.Figures;
using LinkDuel.Game.Presentation.Characters;
using LinkDuel.Game.Presentation.Effects;

namespace LinkDuel.Game.Match.Hud.Results;

/// <summary>The player's character on a pedestal: in confetti after a win, under a rain cloud after a loss.</summary>
internal sealed class Podium(FigureModel mascot) : Node
{
    private const float CharacterHeight = 128;
    private const float FireworkSeconds = 0.45f;

    private static readonly Picture[] Clouds = ["shows/storm-cloud", "shows/cloud"];

    /// <summary>
    /// With no burst, this falls as a steady shower beside the cannons' bursts. At 55 pieces a
    /// second, each living 3 to 4.5 seconds, some 165 to 250 are in the air at once.
    /// </summary>
    private static readonly ParticleStyle Confetti = Bursts.Confetti with
    {
        Burst = 0,
        Rate = 55,
        Life = (3, 4.5f),
        Speed = (20, 90),
        Area = new(Screen.Width * 2.5f, 40),
        Gravity = new(0, -60),
        Drag = 0,
    };

    /// <summary>
    /// By speed and life alone a drop travels about 102 to 150 units, so from the cloud at height
    /// 80 it ends between -22 and -70, near the pedestal at -69.
    /// </summary>
    private static readonly ParticleStyle Rain = new("fx/streak")
    {
        Rate = 28,
        Life = (0.6f, 0.75f),
        Speed = (170, 200),
        Size = (11, 15),
        EndScale = 1,
        Direction = -90,
        Area = new(90, 0),
    };

    public void Show(Contestant? contestant, bool isWin)
    {
        DestroyChildren();
        Add(new Image("ui/pedestal", 180, 60) { Position = new(0, -69) });
        // Without a contestant the pedestal stays empty, and the effects of the win or loss still
        // play.
        var character = contestant is null ? null : Add(contestant.Character.CreateAnimator(CharacterHeight));
        if (isWin)
        {
            character?.PlayWinAnimation();
            Celebrate();
        }
        else
        {
            character?.PlayLoseAnimation();
            Commiserate();
        }
    }

    private void Celebrate()
    {
        // Inserted at the head of the child list, because Show has already added the pedestal and
        // character, which the light has to lie behind.
        Insert(0, new Image("fx/rays", 380) { Color = Palette.Cream, Alpha = 0.55f }).RotateTo(-360, 18).Loop();
        Insert(1, new Image("fx/glow", 230) { Color = Hue.Yellow.Main });
        Add(new Image(Icons.Trophy, 54) { Position = new(66, -42), Rotation = -8 }).Throb();
        Add(new SkeletonAnimatorItem(mascot, 44) { Position = new(-66, -44), Rotation = 8 });
        var cannons = Add(new ParticleGroup(
            new ParticleSystem(Bursts.Confetti) { Position = new(-70, 0) },
            new ParticleSystem(Bursts.Confetti) { Position = new(70, 0) },
            new ParticleSystem(Confetti) { Position = new(0, 215) }));
        Add(new DelayedAction(cannons.Play, LetOffFirework)).StartDelayedAction(0.4f);
    }

    private void LetOffFirework()
    {
        var random = Stage.LocalRandom;
        var side = random.Value() < 0.5f ? -1 : 1;
        var firework = Add(new ParticleGroup(new ParticleSystem(Bursts.Ring), new ParticleSystem(Bursts.Sparks)));
        // Keeps at least 80 units from the middle, where the character stands: side -1 with a draw
        // of 100 gives x = -100.
        firework.Position = new Vector2(side * random.Range(80f, 125f), random.Range(-20f, 70f));
        firework.SetColor(Color.Lerp(random.Pick(Palette.Confetti), Color.White, 0.4f));
        firework.Play();
        // Waits for the longest-lived spark, then removes the group; otherwise one more would pile
        // up every 0.45 seconds.
        firework.DestroyAfter(Bursts.Sparks.Life.Max);
        this.CallAfter(FireworkSeconds, LetOffFirework);
    }

    private void Commiserate()
    {
        var cloud = Add(new Node { Position = new(-5, 80) });
        cloud.Add(new ParticleSystem(Rain) { Arc = 4, StartColor = Hue.Blue.Light, PlaysOnAwake = true });
        cloud.Add(new RandomSprite(Clouds, 120) { SetOnStart = true, Color = Palette.Mist });
        cloud.MoveXTo(5, 2, Ease.InOutSine).PingPong();
    }
}
