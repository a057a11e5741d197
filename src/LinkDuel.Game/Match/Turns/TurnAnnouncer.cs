/*
 * Brings the panels, timer, round display and banner in line with the turn that has just begun.
 * Announce goes over all registered players first, so the highlight leaves one panel as it reaches
 * the other, and then turns to the current player's own hints and animation.
 */
using LinkDuel.Game.Match.Players;

namespace LinkDuel.Game.Match.Turns;

/// <summary>Tells the player whose turn has begun, and what there is to play it with.</summary>
internal sealed class TurnAnnouncer(MatchContext match)
{
    public void Announce(NetworkPlayer current)
    {
        foreach (var player in match.RoomInfo.NetworkPlayers.Values)
        {
            player.Panel.Highlight(player == current);
            RefreshPowers(player);
        }

        current.GetBoosterProgress();
        // The hint waits for round 2, even if a perk is in hand earlier.
        if (current.PerkCount > 0 && match.Director.CurrentRound > 1)
        {
            current.Panel.Perk.ShowHint();
        }

        var isMine = current.IsLocalHuman;
        match.Hud.Rounds.ShowTurn(isMine);
        match.Hud.Timer.ShowTurn(isMine);
        match.Hud.TurnBanner.Show(isMine);
        if (!isMine)
        {
            current.Panel.Character?.PlayLookAtOpponentAnimation();
        }
    }

    private void RefreshPowers(NetworkPlayer player)
    {
        var rules = match.Director.RuleSet;
        // A count of 0 disables the ability only where the rules allow it at all; perks need at
        // least 1 left to be marked.
        if (rules.AllowSquareAbility && player.AbilityCount <= 0)
        {
            player.DisableSquareAbility();
        }

        if (rules.AllowPerk && player.PerkCount > 0)
        {
            player.WhitePerk();
        }
    }
}
