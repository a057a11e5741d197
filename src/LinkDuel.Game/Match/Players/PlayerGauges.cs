namespace LinkDuel.Game.Match.Players;

/// <summary>
/// Keeps a panel true to what changes without an event of its own: uses left, the away mark and the ping.
/// </summary>
internal sealed class PlayerGauges(MatchContext match, NetworkPlayer player) : Node, IUpdatable
{
    private const int PingEveryFrames = 2500;

    private (int AbilityCount, int PerkCount, bool IsAfk)? shown;

    public void Update()
    {
        var now = (player.AbilityCount, player.PerkCount, player.IsAfk);
        if (now != shown)
        {
            shown = now;
            player.Panel.Ability.ShowUses(now.AbilityCount);
            player.Panel.Perk.ShowUses(now.PerkCount);
            player.Panel.ShowAway(now.IsAfk);
        }

        if (Stage.Clock.Frame % PingEveryFrames == 0 && player.View.Owner is { } owner)
        {
            player.Panel.ShowPing(player.IsMine ? match.Rooms.Ping : owner.Properties.GetInt(Constants.Key.Ping));
        }
    }
}
