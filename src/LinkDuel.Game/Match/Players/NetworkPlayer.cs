namespace LinkDuel.Game.Match.Players;

/// <summary>One player of a match.</summary>
public sealed class NetworkPlayer : Node;
