namespace LinkDuel.Game.PowerUps.Perks;

/// <summary>How a tutorial steers the perks while it teaches them. Left alone, it allows everything.</summary>
public sealed class PerkGuidance
{
    /// <summary>Whether any perk, the bot's included, can be armed.</summary>
    public bool AllowPerk { get; set; } = true;

    /// <summary>Whether the player's perk button arms and disarms.</summary>
    public bool MayArm { get; set; } = true;

    /// <summary>While set, an armed perk stays armed. The first perk that hits clears it.</summary>
    public bool KeepsArmed { get; set; }

    /// <summary>Raised when a perk hits a cell.</summary>
    public Signal Executed { get; } = new();
}
