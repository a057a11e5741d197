using LinkDuel.Game.Presentation.Effects;

namespace LinkDuel.Game.Meta.Items.Cards;

/// <summary>The card of a booster, a square ability or a perk, wherever one is shown. It is its own button.</summary>
public abstract class ItemCard : Pressable
{
    /// <summary>Cards are drawn this wide, and scaled to the width that is asked for.</summary>
    internal const float DrawnWidth = 54;

    private static readonly Color DimmedColor = Color.Grey(0.62f);
    private static readonly Color DisabledColor = Color.Rgb(0xDDD3FF);

    private readonly GreyMaterial disabledMaterial = new();
    private readonly Node holder = [];
    private readonly Node body = [];
    private readonly Vector2 drawnSize;
    private readonly CardFace face;
    private readonly Box selectFrame;
    private readonly Box flash;
    private readonly Image lockIcon = new(Icons.Lock, 21) { Active = false };

    protected ItemCard(float width, float aspect)
        : base(width, width * aspect)
    {
        drawnSize = new Vector2(1, aspect) * DrawnWidth;
        Face.Add(holder).Add(body);
        holder.Scale = new Vector2(width / DrawnWidth);
        selectFrame = body.Add(new Box(drawnSize.X + 5, drawnSize.Y + 5, 13.5f) { Gradient = Hue.Yellow.Gradient });
        selectFrame.Active = false;
        face = body.Add(new CardFace(drawnSize));
        flash = body.Add(new Box(drawnSize.X, drawnSize.Y, 11) { Alpha = 0 });
        body.Add(lockIcon).Position = new Vector2(4 - (drawnSize.X / 2), (drawnSize.Y / 2) - 4);
        SetCustomUI(ItemCardData.Unknown);

        Animator = new Animator(this)
        {
            ["Idle"] = () => body.ScaleTo(1, 0.1f),
            ["Select"] = () => Pop(from: 0.88f, flashAlpha: 0.5f),
            ["Intro"] = () => Pop(from: 0, flashAlpha: 1),
        };
    }

    /// <summary>The item that the card stands for.</summary>
    public ItemCardData CustomUI { get; private set; } = ItemCardData.Unknown;

    /// <summary>The uses badge and the buttons of a card in the menu; null for a card that is only looked at.</summary>
    public CardControls? Controls { get; private set; }

    public Animator Animator { get; }

    public bool IsLocked => lockIcon.Active;

    public bool IsSelected => selectFrame.Active;

    public bool ShowsName
    {
        init => face.Title.Active = value;
    }

    /// <summary>Lays the icon right on the frame, which reads better on a small card.</summary>
    public bool IsPlain
    {
        init => face.HasWindow = !value;
    }

    /// <summary>The colour of the frame.</summary>
    public Color InnerColor
    {
        get => face.FrameColor;
        set => face.FrameColor = value;
    }

    /// <summary>A card of the shape that belongs to a kind of item.</summary>
    public static ItemCard For(CategoryType kind, float width) =>
        kind == CategoryType.Booster ? new BoosterUI(width) : new PerkUI(width);

    public CardControls AddControls() => Controls = body.Add(new CardControls(drawnSize));

    public void SetCustomUI(ItemCardData item)
    {
        (CustomUI, Name) = (item, item.ItemId);
        SetUI(item);
    }

    /// <summary>Paints the card like an item, without standing for it.</summary>
    public void SetUI(ItemCardData item) => face.Paint(item);

    public void Enable()
    {
        (Interactable, lockIcon.Active, face.Material, face.Color) = (true, false, null, Color.White);
        face.FrameColor = CustomUI.FrameColor;
        Controls?.Enable();
    }

    public void Disable()
    {
        (lockIcon.Active, face.Material, face.Color) = (false, disabledMaterial, DisabledColor);
        Controls?.Disable();
    }

    public void Locked()
    {
        Disable();
        lockIcon.Active = true;
        Controls?.Lock();
    }

    public void HideLock() => lockIcon.Active = false;

    /// <summary>Leaves only the picture.</summary>
    public void HideButtons()
    {
        HideLock();
        Controls?.Hide();
    }

    /// <summary>Darkens the card, as for the opponent's in a match.</summary>
    public void ShowDimOverlay() => face.Color = DimmedColor;

    /// <summary>Marks the card as the equipped one of its kind, or takes the mark away.</summary>
    public void SetSelected(bool isSelected)
    {
        selectFrame.Active = isSelected;
        Controls?.SetSelected(isSelected);
        PlayAnimation(isSelected ? "Select" : "Idle");
    }

    /// <summary>Says no: to a click while it is locked, or to a purchase that did not go through.</summary>
    public void Refuse()
    {
        holder.CancelTweens();
        holder.Wiggle();
        this.PlaySound("denied");
    }

    /// <param name="state">"Idle", "Select" or "Intro".</param>
    public void PlayAnimation(string state)
    {
        if (IsActiveInTree)
        {
            Animator.Play(state);
        }
    }

    private void Pop(float from, float flashAlpha)
    {
        (body.Scale, flash.Alpha) = (new Vector2(from), flashAlpha);
        body.ScaleTo(1, 0.35f, Ease.OutBack);
        flash.FadeTo(0, 0.4f);
    }
}
