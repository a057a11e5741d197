namespace LinkDuel.Game.Presentation.Characters;

/// <summary>The name and the face under which a bot plays.</summary>
public sealed record BotAvatar(int Key, string Name, Picture Picture) : IKeyed;
