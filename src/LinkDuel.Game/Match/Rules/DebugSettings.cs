using LinkDuel.Game.Board;
using LinkDuel.Game.Board.Links;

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
        ApplyTo(match.Grid, rules);
        ApplyTo(match.MainController);
        if (match.Bot is { } bot)
        {
            ApplyTo(bot);
        }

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

    /// <summary>Gives a link controller, a person's or the bot's, the rules' link settings.</summary>
    private void ApplyTo(PlayerController controller)
    {
        var rules = CurrentRuleSet;
        (controller.AutoExecute, controller.MinimumLinkSize) = (rules.AutoExecute, rules.MinimumLinkSize);
        controller.SetExecuteTime(rules.ExecuteTime, rules.ExecuteTimeMultiplier, rules.ExecuteTimeMinimum);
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

    private void ApplyTo(GridManager grid, ScriptableDebugSettings rules)
    {
        var content = match.Prefabs.Board;
        grid.GridSize = rules.GridSize;
        grid.SetGridSeed(rules.GridSeed);
        grid.SetItemTypes(rules.ItemTypes.Select(look => content.Looks[look]));
        grid.AllowDiagonal = rules.AllowDiagonal;
        grid.ItemDropDelay = rules.ItemDropDelay;
        grid.ItemDropTime = rules.ItemDropTime;
        grid.RefillGridAfter = rules.RefillGridAfter;
        grid.BoosterTypeChance = rules.BoosterTypeChance;
        grid.ExtraMoveOnMerge = rules.ExtraMoveOnMerge;
        grid.DisableTilesOnStart = rules.DisableTilesOnStart;
        grid.OverrideGridPattern = rules.OverrideGridPattern;
        grid.OverrideDropPattern = rules.OverrideDropPattern;
        grid.SetTheme(rules.Theme is { } theme ? content.Themes[theme] : null);
    }
}
