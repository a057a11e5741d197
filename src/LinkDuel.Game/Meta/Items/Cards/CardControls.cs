using LinkDuel.Game.Presentation.Effects;

namespace LinkDuel.Game.Meta.Items.Cards;

/// <summary>What a card bears in the menu: a badge that counts its uses, an info button and a buy button.</summary>
public sealed class CardControls : Node
{
    private const float PulseScale = 1.2f;
    private const float PulseSeconds = 0.15f;

    private readonly Slab usesBadge = new(16, 16, Hue.Blue, 8, lip: 1) { Active = false };
    private readonly Label usesText = new("0", TextStyles.Outlined(9)) { Size = new(13, 0) };
    private readonly Image selectMark = new(Icons.Check, 20) { Active = false };
    private readonly Well goal = new(52, 19, 9.5f) { Active = false };
    private readonly Node buttonsHolder = [];

    internal CardControls(Vector2 cardSize)
    {
        var corner = (cardSize / 2) - new Vector2(3);
        Add(usesBadge).Position = corner with { X = -corner.X };
        usesBadge.Top.Add(usesText);
        Add(selectMark).Position = new Vector2(corner.X - 1, 15 - corner.Y);
        Add(buttonsHolder);
        buttonsHolder.Add(InfoButton).Position = corner;
        InfoButton.Face.Add(new Image(Icons.Info, 17));
        buttonsHolder.Add(BuyButton).Position = new Vector2(0, -corner.Y - 19);
        buttonsHolder.Add(goal).Position = BuyButton.Position;
    }

    public Pressable InfoButton { get; } = new(20, 20) { Name = "Info", Active = false };

    public SlabButton BuyButton { get; } = new("", Hue.Green, 52, 21, Icons.Coin)
    {
        Name = "Buy",
        ClickSound = "coin",
        Active = false,
    };

    public bool HasInfoButton { get; set; } = true;

    /// <summary>Whether the buttons show only while the card is the selected one, as in the loadout's lists.</summary>
    public bool ShowsButtonsWhenSelected
    {
        get;
        set => (field, buttonsHolder.Active) = (value, !value || selectMark.Active);
    }

    public int Uses { get; private set; }

    /// <summary>Red without uses, otherwise green on the selected card and blue on the others.</summary>
    public Hue UsesHue => usesBadge.Hue;

    private bool IsForSale => BuyButton.Clicked is not null;

    public void SetUses(int uses)
    {
        (Uses, usesText.Text) = (uses, $"{uses}");
        PaintBadge();
    }

    public void SetPrice(int price, bool isAffordable)
    {
        BuyButton.Label!.Text = $"{price}";
        BuyButton.Label.Color = isAffordable ? Color.White : Hue.Red.Light;
        BuyButton.Slab.Hue = isAffordable ? Hue.Green : Hue.Night;
    }

    /// <summary>Shows, where a locked item's buy button will be, the trophies that unlock it.</summary>
    public void ShowGoal(int trophies)
    {
        goal.Active = IsForSale;
        goal.DestroyChildren();
        goal.Add(new TrophyCount(trophies, 9));
    }

    /// <summary>Shows the buy button whenever the item is unlocked.</summary>
    public void OfferForSale(Action buy) => BuyButton.Clicked = buy + Pulse;

    internal void Enable()
    {
        (InfoButton.Active, usesBadge.Active, BuyButton.Active, goal.Active) = (HasInfoButton, true, IsForSale, false);
        PaintBadge();
    }

    internal void Disable() => (InfoButton.Active, usesBadge.Hue) = (HasInfoButton, Hue.Red);

    internal void Lock() => BuyButton.Active = usesBadge.Active = false;

    internal void Hide() => InfoButton.Active = BuyButton.Active = usesBadge.Active = goal.Active = false;

    internal void SetSelected(bool isSelected)
    {
        if (isSelected && !selectMark.Active)
        {
            selectMark.Active = true;
            selectMark.PopIn();
        }

        selectMark.Active = isSelected;
        buttonsHolder.Active = isSelected || !ShowsButtonsWhenSelected;
        PaintBadge();
    }

    /// <summary>Acknowledges a purchase, and takes no other until the pulse is over.</summary>
    private void Pulse()
    {
        BuyButton.Interactable = false;
        usesBadge.ScaleTo(PulseScale, PulseSeconds, Ease.InBounce).PingPong(1);
        BuyButton.ScaleTo(PulseScale, PulseSeconds, Ease.InBounce).PingPong(1)
            .OnComplete(() => BuyButton.Interactable = true);
    }

    private void PaintBadge() => usesBadge.Hue = Uses <= 0 ? Hue.Red : selectMark.Active ? Hue.Green : Hue.Blue;
}
