namespace LinkDuel.Game.Match.Rules;

/// <summary>A rule set.</summary>
public sealed record ScriptableDebugSettings;
