namespace LinkDuel.Game.Presentation.Effects;

/// <summary>An image that shows one of several pictures, chosen or drawn by lot.</summary>
public sealed class RandomSprite(IReadOnlyList<Picture> sprites, float side) : Image(null, side)
{
    private const string GuestName = "Guest";

    public int SelectedSpriteIndex { get; private set; } = -1;

    /// <summary>The name that goes with the picture, if it stands for somebody.</summary>
    public Label? NameText { get; init; }

    public bool AssignNameFromSprite { get; init; } = true;

    /// <summary>Draws a picture at the start, unless it stands for somebody with a name of their own.</summary>
    public bool SetOnStart { get; init; }

    public void SetSpriteByIndex(int spriteIndex) =>
        (SelectedSpriteIndex, Picture) = (spriteIndex, sprites[spriteIndex]);

    public void SetRandomSprite()
    {
        SetSpriteByIndex(Stage.LocalRandom.Range(0, sprites.Count));
        if (AssignNameFromSprite)
        {
            NameText?.Text = sprites[SelectedSpriteIndex].Name.Split('/')[^1];
        }
    }

    protected override void Start()
    {
        var isUnchosenGuest = SelectedSpriteIndex < 0 && NameText?.Text.Contains(GuestName) == true;
        if (SetOnStart && (NameText is null || isUnchosenGuest))
        {
            SetRandomSprite();
        }
    }
}
