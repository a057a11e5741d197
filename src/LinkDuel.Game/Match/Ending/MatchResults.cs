/*
 * Carries a match from its outcome to the exit. Awake clears the screen, closes the record and, if
 * somebody won, shows, pays and reports one set of prizes. It then starts Leave, which waits for
 * the player's confirmation and for pending work before the director leaves the room.
 */
using LinkDuel.Game.Meta.Unlocks;

namespace LinkDuel.Game.Match.Ending;

/// <summary>What follows the end of a match: the result is shown and paid for, and then the room is left.</summary>
internal sealed class MatchResults(MatchContext match, MatchOutcome outcome) : Node
{
    private const float ShortestStay = 0.5f;

    protected override void Awake()
    {
        ClearTheTable();
        var record = new MatchRecord(match);
        record.Close();
        // The text is built here, after Close has filled in the length and score, so clearing the
        // figures later does not change it.
        match.Hud.Stats.Offer(match.Services.MatchStats.StatsText);
        match.Hud.Stats.Closed = match.Services.MatchStats.Clear;
        if (outcome.Winner is not null)
        {
            // Settled once, before Pay updates the win streak, so that the panel, the payment and
            // the report agree.
            var prizes = MatchPrizes.For(outcome, match.Services);
            Present(prizes);
            prizes.Pay(match.Services.PlayerStats, outcome.IsWin);
            record.Report(outcome, prizes);
        }
        else
        {
            Log.LogInformation("NO WINNER, ABANDON GAME");
        }

        this.Run(Leave());
    }

    private void ClearTheTable()
    {
        var hud = match.Hud;
        hud.Loading.Hide();
        hud.ConnectionLoss.Hide();
        hud.Away.Hide();
        hud.Timer.Hide();
        hud.GiveUp.HideDialog();
        hud.GiveUp.Active = hud.TurnBanner.Active = false;
        foreach (var player in match.RoomInfo.NetworkPlayers.Values.Where(player => player.IsSetUp))
        {
            player.Panel.Highlight(true);
            // After a lost connection the other player's bars stay up; in every other ending both
            // players' bars go.
            if (player.IsLocalHuman || outcome.Cause != EndingCause.ConnectionLost)
            {
                player.Panel.HideBars();
            }
        }
    }

    private void Present(MatchPrizes prizes)
    {
        outcome.Winner?.Panel.Character?.PlayWinAnimation();
        outcome.Winner?.Opponent?.Panel.Character?.PlayLoseAnimation();
        var settings = match.Prefabs.Results.Of(outcome);
        this.PlaySound(settings.Stinger);
        match.Hud.Results.Show(outcome.WinMessage, outcome.IsWin, outcome.NamedWinner);
        match.Hud.Results.UpdatePrizes(prizes.Trophies, prizes.Coins, prizes.IsOnFire);
        if (match.Director.IsOnboardingAny)
        {
            // The player has no account yet to pay them into.
            match.Hud.Results.HidePrizes();
        }

        match.Grid.FillGridWithIcon(match.Prefabs.Board.Looks[settings.Piece]);
    }

    private IEnumerable<Wait> Leave()
    {
        yield return Wait.Seconds(ShortestStay);
        yield return Wait.Until(() => match.Hud.Results.IsConfirmed);
        // Read only after the confirmation, so an epilogue can still be set while the results are
        // showing.
        if (match.Director.Epilogue is { } epilogue)
        {
            yield return Wait.For(epilogue());
        }

        // Passes at once when no unlock screen exists; an open one holds the exit until its item
        // is collected.
        yield return Wait.Until(() => Stage.Nodes.Single<UnlockItemUI>() is null or { IsCollected: true });
        Log.LogInformation("Leave Match");
        match.Director.Exit.ShowTransition();
        var services = match.Services;
        // The transition already covers this wait, which keeps the room until a signed-in player's
        // on-fire update is through.
        yield return Wait.Until(() => !services.Backend.IsSignedIn || !services.PlayerStats.IsUpdatingOnFire);
        match.Director.LeaveMatch();
    }
}
