using LinkDuel.Game.Presentation.Effects;
using LinkDuel.Game.Presentation.Feedback;

namespace LinkDuel.Game.Match.Hud.Panels;

/// <summary>What the ability and the perk share: a button with an icon, its uses, rays and a hint.</summary>
public abstract class PowerSlot : Node
{
    private readonly Image icon = new(null, 22);
    private readonly GreyMaterial grey = new();
    private readonly Slab usesBadge = new(11, 11, Hue.Yellow, 5.5f, lip: 0) { Active = false };
    private readonly Label uses = new("", TextStyles.Outlined(7.5f));
    private readonly Image rays = new("fx/rays", 76) { Active = false };
    private readonly Animator animator;
    private readonly List<HintTooltip> hints = [];

    private const float HintLean = 30;
    private const float HintWidth = 90;

    protected PowerSlot(Side side)
    {
        Side = side;
        Add(rays);
        Button = Add(new SlabButton(side.Hue, 27, 28) { Name = GetType().Name });
        Button.Slab.Top.Add(icon);
        Button.Face.Add(usesBadge).Top.Add(uses);
        usesBadge.Position = side.At(10, -10);
        AddHint(ClickHint);
        animator = new Animator(this).WithBool("IsReady", ShowShine);
        ShowUsable(true);
    }

    public SlabButton Button { get; }

    protected Side Side { get; }

    /// <summary>Answers a click that does nothing else.</summary>
    protected HintTooltip ClickHint { get; } = new() { IsForced = true, HideAfter = 3 };

    /// <summary>What the power does, as the end of a sentence.</summary>
    protected string Info { get; private set; } = "";

    /// <summary>Hangs a hint below the slot, leaning towards the edge of the screen.</summary>
    protected HintTooltip AddHint(HintTooltip hint)
    {
        hints.Add(hint);
        (hint.Bubble.PointsUp, hint.Bubble.Lean, hint.Bubble.TextWidth) = (true, Side.At(-HintLean, 0).X, HintWidth);
        return Add(hint);
    }

    public void Setup(Picture picture, string info) => (icon.Picture, Info) = (picture, info);

    public void ShowUses(int count) => (usesBadge.Active, uses.Text) = (count > 0, $"{count}");

    /// <summary>
    /// The hints hang below the row of the timer, over the edge of the board: the words of the timer, and the plaque
    /// of an armed perk that shows over them, stay clear whatever the hint says.
    /// </summary>
    protected override void Awake() =>
        hints.ForEach(hint => hint.ScreenPosition = new Vector2(this.ScreenPosition.X, PerkPrompt.Foot));

    protected void ShowUsable(bool isUsable)
    {
        Button.Slab.Hue = isUsable && !Side.IsOpponent ? Side.Hue : Hue.Night;
        (icon.Material, icon.Alpha) = isUsable ? (null, 1) : (grey, 0.55f);
    }

    /// <summary>Makes the slot throb before rays of a colour, or rest.</summary>
    protected void Shine(Color? color)
    {
        rays.Color = color ?? rays.Color;
        animator.SetBool("IsReady", color is not null);
    }

    private void ShowShine(bool isShining)
    {
        rays.Active = isShining;
        if (isShining)
        {
            rays.PopIn();
            rays.RotateTo(-360, 5).Loop();
            Button.Throb(1.15f, 0.3f);
        }
    }
}
