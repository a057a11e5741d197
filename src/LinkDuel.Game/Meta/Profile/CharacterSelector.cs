/*
 * Shows the avatar and the nickname above a grid of character buttons. A click and the stored
 * choice read in Start both go through SetCharacter, which clears all buttons, marks the chosen
 * one and stores its key. A button's index is its character's place in CharactersDict, and the key
 * is that index plus ItemKeys.DefaultCharacter.
 */
namespace LinkDuel.Game.Meta.Profile;

/// <summary>The player's profile: the nickname with the way to change it, and the characters to choose from.</summary>
public sealed class CharacterSelector : Popup
{
    private readonly GameServices services;
    private readonly List<CharacterUI> characterButtons = [];
    private readonly Image avatar = new(null, 40);
    private readonly Label playerNickname = new("", TextStyles.Heading) { Size = new(124, 0) };

    public CharacterSelector(GameServices services)
        : base("Profile", 262, 392)
    {
        (this.services, Cancelled, avatar.Picture) = (services, Hide, services.Loadout.Character.Avatar);
        var grid = new GridLayout(2, new Vector2(108, 122), gap: 9);
        foreach (var (index, character) in services.Prefabs.CharactersDict.Values.Index())
        {
            characterButtons.Add(grid.Add(new CharacterUI(character) { Clicked = () => SetCharacter(index) }));
        }

        var portrait = new Slab(44, 47, Hue.Blue, 12);
        portrait.Top.Add(avatar);
        Body.Add(new Column(gap: 12)
        {
            new Row(gap: 6)
            {
                portrait,
                new Well(137, 32, 12) { playerNickname },
                new IconButton(Icons.Pencil, Hue.Green, 32) { Clicked = ShowNicknamePopup },
            },
            grid,
        }).Position = new Vector2(0, -14);
    }

    /// <summary>The chosen character's picture.</summary>
    public Picture? Avatar => avatar.Picture;

    /// <summary>Chooses a character by its button's index. An index without a button is stored all the same.</summary>
    public void SetCharacter(int index)
    {
        // With every button cleared first, an index without a button leaves none selected and the
        // avatar as it was.
        DeselectAllCharacters();
        if (characterButtons.ElementAtOrDefault(index) is { } button)
        {
            button.Select();
            avatar.Picture = button.Avatar;
        }

        services.Loadout.SetCharacter(ItemKeys.DefaultCharacter + index);
    }

    public void DeselectAllCharacters() => characterButtons.ForEach(static button => button.Deselect());

    public void ShowNicknamePopup() => services.Nickname.ShowPopup(canCancel: true);

    protected override void Awake() => Stage.Nodes.Claim(this);

    protected override void Start()
    {
        var key = services.Settings.GetInt(Constants.Settings.Character, ItemKeys.DefaultCharacter);
        // This undoes the sum in SetCharacter: the default key gives index 0, the first button,
        // and a key two above it gives index 2. SetCharacter then stores the same key again.
        SetCharacter(key - ItemKeys.DefaultCharacter);
        // The text is set once by hand here, and later changes reach it through the signal.
        UpdateNicknameText();
        services.Nickname.OnNicknameUpdated.Subscribe(this, UpdateNicknameText);
    }

    private void UpdateNicknameText() => playerNickname.Text = services.Nickname.Nickname;
}
