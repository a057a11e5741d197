/*
 * Assembles the menu's top bar from a profile button, a coin counter, the on-fire bar and a
 * settings button. The two buttons open the popups passed to the constructor, and the coin label
 * follows the statistics by itself. Only the portrait is kept up to date here, through a
 * subscription made in Awake.
 */
using LinkDuel.Game.Meta.Profile;
using LinkDuel.Game.Presentation.Effects;

namespace LinkDuel.Game.Meta.Bar;

/// <summary>The menu's top bar: the player's portrait, their coins, their streak and the way to the settings.</summary>
public sealed class TopBarManager : Node
{
    private readonly GameServices services;
    private readonly Image portrait = new(null, 31);

    public TopBarManager(GameServices services, CharacterSelector profile, SettingsPopup settings)
    {
        (this.services, Position) = (services, new Vector2(0, 241));
        var avatar = Add(new SlabButton(Hue.Blue, 35, 37) { Name = "PROFILE", Position = new(-125, 0) });
        avatar.Slab.Top.Add(portrait);
        avatar.Clicked = profile.Show;

        var coins = Add(new Well(70, 21, 10.5f) { Position = new(-60, 0) });
        coins.Add(new Image(Icons.Coin, 25) { Position = new(-29, 0) });
        coins.Add(new PlayerCoinsText(services.PlayerStats, TextStyles.Label)
        {
            Size = new(44, 0),
            Position = new(7, 0),
        });

        // Exposed as a property because nothing in this class feeds the bar; whoever drives its
        // streak and fire takes it from here.
        OnFire = Add(new OnFireBar { Position = new(45, 0) });
        Add(new IconButton(Icons.Gear, Hue.Night)
        {
            Name = "SETTINGS",
            Position = new(125, 0),
            Clicked = settings.Show,
        });
    }

    public OnFireBar OnFire { get; }

    public void ShowAll() => Active = true;

    public void HideAll() => Active = false;

    /// <summary>Leaves the whole screen to the loadout.</summary>
    public void InventoryOnly() => HideAll();

    protected override void Awake()
    {
        Stage.Nodes.Claim(this);
        // The first picture is set directly, without the punch, which is kept for a change of
        // character while the bar exists.
        portrait.Picture = services.Loadout.Character.Avatar;
        services.Loadout.CharacterChanged.Subscribe(this, () =>
        {
            portrait.Picture = services.Loadout.Character.Avatar;
            portrait.Punch();
        });
    }
}
