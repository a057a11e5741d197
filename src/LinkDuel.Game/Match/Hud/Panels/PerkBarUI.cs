/*
 * Lays out the ability and perk slots on one tray. ShowAllowed sets which of them a match uses,
 * and can be called again to change it; with neither, the whole bar goes inactive.
 */
namespace LinkDuel.Game.Match.Hud.Panels;

/// <summary>The tray, in its player's colour, that holds the square ability and the perk.</summary>
public sealed class PerkBarUI : Node
{
    private const float Pitch = 32;

    private readonly Side side;
    private readonly Well tray = new(0, 20);

    public PerkBarUI(Side side)
    {
        this.side = side;
        Add(tray).Fill = side.Hue.Outline.WithAlpha(0.7f);
        Ability = Add(new AbilityWidget(side));
        Perk = Add(new PerkWidget(side));
        ShowAllowed(ability: true, perk: true);
    }

    public AbilityWidget Ability { get; }

    public PerkWidget Perk { get; }

    public void ShowAllowed(bool ability, bool perk)
    {
        (Ability.Active, Perk.Active, Active) = (ability, perk, ability || perk);
        Ability.Position = side.At(-Pitch / 2, 0);
        // Without the ability, the perk moves into its place, so no gap is left.
        Perk.Position = ability ? -Ability.Position : Ability.Position;

        // The tray is 88 wide for two slots and 56 for one. Its offset is -7 or -23 before
        // mirroring, which keeps the outer edge at -51 both times.
        var span = ability && perk ? Pitch : 0;
        (tray.Size, tray.Position) = (new Vector2(span + 56, tray.Size.Y), side.At((span - Pitch - 14) / 2, 0));
    }
}
