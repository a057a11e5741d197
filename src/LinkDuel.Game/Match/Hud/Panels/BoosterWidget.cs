/*
 * Shows a booster from charging to firing. Setup comes first, giving the icon and the cost that
 * fills the bar. Filling up is then told in separate calls: ShowFull changes the bar's text,
 * ShowReady starts the shine, and OfferActivation makes the card pressable. ShowCharging takes
 * back the offer and the shine. The widget decides nothing about the charge itself; it raises
 * Activated and waits to be told what to show.
 */
using LinkDuel.Game.Presentation.Effects;
using LinkDuel.Game.Presentation.Feedback;

namespace LinkDuel.Game.Match.Hud.Panels;

/// <summary>A player's booster: its card, which is the button that fires it, and the bar that charges it.</summary>
public sealed class BoosterWidget : Node
{
    /// <summary>
    /// The glow starts this long after firing, and GlowSeconds is the wait before it fades again.
    /// </summary>
    private const float GlowDelay = 0.5f;
    private const float GlowSeconds = 6;

    private static readonly ParticleStyle Fizz = new("fx/spark")
    {
        Rate = 9,
        Speed = (15, 40),
        Size = (6, 11),
        Area = new(40, 48),
        Gravity = new(0, 50),
    };

    private readonly Side side;
    private readonly Image icon = new(null, 32);
    private readonly Image itemType;
    private readonly Image rays = new("fx/rays", 105) { Color = Hue.Yellow.Main, Active = false };
    private readonly Image inProgress = new("fx/glow", 100) { Alpha = 0 };
    private readonly ParticleSystem fizz = new(Fizz) { StartColor = Palette.Cream };
    private readonly Slab fireTag = new(38, 16, Hue.Green, 7) { Position = new(0, -21), Active = false };
    private readonly HintTooltip fullHint = new("Booster full. Tap it!") { Position = new(0, 25), HideAfter = 3 };
    private readonly HintTooltip emptyHint;
    private readonly Animator animator;

    public BoosterWidget(Side side)
    {
        this.side = side;
        Add(inProgress).Color = side.Hue.Light;
        Add(rays);
        var fill = new FillBar(82, 14, side.Hue) { Origin = side.IsOpponent ? FillOrigin.Right : FillOrigin.Left };
        Bar = Add(new ProgressBar(fill, text: new Label("", TextStyles.Outlined(8.5f)))
        {
            Position = side.At(62, 14),
            MaxEffect = new Image("fx/glow", 130, 44) { Mode = ImageMode.Stretch, Color = Hue.Yellow.Main },
            BounceScale = 1.07f,
        });
        itemType = Bar.Add(new Image(null, 19) { Position = side.At(-37, 0.5f) });

        Button = Add(new SlabButton(side.Hue, 36, 46) { Clicked = OnClicked, Name = "Booster" });
        Button.Slab.Top.Add(new Box(28, 34, 7) { Gradient = new Gradient(side.Hue.Outline, side.Hue.Dark) });
        Button.Slab.Top.Add(icon);
        Button.Face.Add(fireTag).Top.Add(new Label("GO!", TextStyles.Caption));
        Add(fizz);
        Add(fullHint);
        var whose = side.IsOpponent ? "Red hearts charge your opponent's" : "Collect blue stars to charge your";
        emptyHint = Add(new HintTooltip($"{whose} booster") { Position = new(0, 25), IsForced = true, HideAfter = 3 });
        // SetFull sets this flag, and the animator answers by calling ShowShine with its value.
        animator = new Animator(this).WithBool("IsFull", ShowShine);
    }

    public ProgressBar Bar { get; }

    public SlabButton Button { get; }

    /// <summary>Called when the card is pressed while it offers to fire.</summary>
    public Action? Activated { get; set; }

    /// <summary>
    /// The tag itself holds the state: whatever switches it on or off also decides whether a click
    /// fires.
    /// </summary>
    public bool IsOffered => fireTag.Active;

    public void Setup(Picture boosterIcon, int cost)
    {
        (icon.Picture, Bar.ProgressMax) = (boosterIcon, cost);
        // Comes after the new maximum is set, so the empty bar is drawn against this booster's
        // cost.
        Bar.SetProgress(0);
        ShowCharging();
    }

    public void ShowItemType(Picture pieceIcon, Color color) =>
        (itemType.Picture, Bar.Hue) = (pieceIcon, color == side.Hue.Main ? side.Hue : Hue.Around(color));

    /// <summary>A piece of the player's colour has gone in. The fuller the bar, the higher it sounds.</summary>
    public void ShowCharge()
    {
        Bar.Bounce();
        // The last argument runs from 1 for an empty bar to 1.5 for a full one; half full gives
        // 1.25.
        this.PlaySound("booster_charge", 1 + (Bar.Fraction / 2));
    }

    public void ShowFull() => Bar.OverrideText("FULL");

    public void ShowReady() => SetFull(true);

    public void OfferActivation()
    {
        // Only a new offer pops the tag in, but each call shows the hint, so calling again serves
        // as a reminder.
        if (!IsOffered)
        {
            fireTag.Active = true;
            fireTag.PopIn();
        }

        fullHint.Show();
    }

    /// <summary>
    /// Withdraws the offer but leaves the bar and the shine as they are; ShowCharging clears the
    /// shine too.
    /// </summary>
    public void HideActivateButton()
    {
        fireTag.Active = false;
        fullHint.Hide();
    }

    public void ShowCharging()
    {
        HideActivateButton();
        SetFull(false);
    }

    public void ShowActivation()
    {
        this.PlaySound("booster_activate");
        this.Burst(Bursts.Ring, this.ScreenPosition, side.Hue.Light, scale: 2);
        this.Burst(Bursts.Sparks, this.ScreenPosition, Palette.Cream, scale: 1.6f);
        Bar.Bounce();
        // Drops the glow's earlier tweens, so an old fade-out can't cut short the glow of a new
        // activation.
        inProgress.CancelTweens();
        // Waits 0.5 seconds, brightens in 0.1, holds for 6 and fades in 0.2.
        inProgress.FadeTo(1, 0.1f).After(GlowDelay).Then().FadeTo(0, 0.2f).After(GlowSeconds);
    }

    public void HideBar()
    {
        // Clears the offer, hint and shine first, as they would otherwise outlast the bar they
        // refer to. The card itself stays.
        ShowCharging();
        Bar.Hide();
        itemType.FadeTo(0, 0.2f);
    }

    /// <summary>
    /// Has three outcomes: an offered card fires, one with a part-filled bar explains how to charge
    /// it, and one that is full but not on offer stays silent.
    /// </summary>
    private void OnClicked()
    {
        if (IsOffered)
        {
            // Leaves the tag on, so further presses raise this again until the owner calls
            // HideActivateButton or ShowCharging.
            Activated?.Invoke();
        }
        else if (Bar.Fraction < 1)
        {
            emptyHint.Show();
        }
    }

    private void SetFull(bool isFull)
    {
        Bar.SetFull(isFull);
        animator.SetBool("IsFull", isFull);
    }

    /// <summary>
    /// Also runs when the flag is cleared, to put back the side's hue and stop the sparks.
    /// </summary>
    private void ShowShine(bool isFull)
    {
        (rays.Active, Button.Slab.Hue) = (isFull, isFull ? Hue.Yellow : side.Hue);
        fizz.Stop();
        if (isFull)
        {
            fizz.Play();
            rays.RotateTo(-360, 8).Loop();
            Button.Throb();
        }
    }
}
