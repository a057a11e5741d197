namespace LinkDuel.Game.Tutorial;

/// <summary>The tutorial's three matches, in the order in which they are played.</summary>
public enum TutorialStage
{
    /// <summary>Alone: links, moves, the bomb and a score to reach.</summary>
    Basics,

    /// <summary>Against the bot: charging and firing the booster.</summary>
    Booster,

    /// <summary>Against the bot: the square link, the perk, and power-ups that merge.</summary>
    Ability,

    /// <summary>The tutorial was finished or skipped.</summary>
    None,
}
