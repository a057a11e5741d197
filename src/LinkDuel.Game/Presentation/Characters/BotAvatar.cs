namespace LinkDuel.Game.Presentation.Characters;

/// <summary>
/// The name under which a bot plays, and the character that plays it. The bot's face is that character's portrait, so
/// the face over its panel and the figure on the stage are one animal.
/// </summary>
public sealed record BotAvatar(int Key, string Name, int Character) : IKeyed;
