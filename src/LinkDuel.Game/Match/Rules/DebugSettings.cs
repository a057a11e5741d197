namespace LinkDuel.Game.Match.Rules;

/// <summary>Puts a rule set into force for a match, and lets the developers' editor replace it.</summary>
public sealed class DebugSettings(MatchContext match) : Node
{
    public ScriptableDebugSettings CurrentRuleSet => match.Services.RuleBook.Stored;

    /// <summary>Applies the rule set that the stored settings name.</summary>
    public void AssignSettings()
    {
        var (rules, director) = (CurrentRuleSet, match.Director);
        match.Services.Timers.SetGameSpeed(rules.GameSpeed);
        director.RuleSet = rules;
        director.Rounds.Total = rules.RoundsPerMatch;
        match.Grid.ApplyRules(rules);
        match.MainController.ApplyRules(rules);
        if (rules.Mixer is { } mixer)
        {
            director.Mixer = Add(mixer.Create(match));
        }

        if (rules.GameBackground is { } backdrop)
        {
            match.Hud.Background.SetDefaultBackground(match.Prefabs.Backdrops[backdrop]);
        }

        match.Hud.Rules.Show(rules.Description, rules.Icon);
    }

    /// <summary>Keeps an edited rule set until the game ends, and sets the match up again with it.</summary>
    public void ConfirmAndRestart(ScriptableDebugSettings edited)
    {
        match.Services.RuleBook.Edit(edited);
        if (match.Rooms.CurrentRoom is { } room)
        {
            // A started match would be resumed, on a board that may no longer fit.
            room.IsMatchStarted = false;
            room.SetPropertyNow(Constants.Key.MatchMoves, edited.MovesPerRound);
        }

        Stage.Scenes.Reload();
    }
}
