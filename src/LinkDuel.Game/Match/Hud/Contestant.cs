using LinkDuel.Game.Presentation.Characters;

namespace LinkDuel.Game.Match.Hud;

/// <summary>How a player looks on the match screen and on the results.</summary>
public sealed record Contestant(string Name, Picture Avatar, ScriptableCharacter Character);
