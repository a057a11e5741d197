using LinkDuel.Game.Board;
using LinkDuel.Game.Match;
using LinkDuel.Game.PowerUps.Mixers;

namespace LinkDuel.Harness.Soak;

/// <summary>
/// Counts how often a match's modifier acts, each of its pieces or spotlights in an executed link, and how often the
/// pieces' own actions do.
/// </summary>
internal sealed class MixerWatch(MatchContext match)
{
    private readonly Dictionary<string, int> actions = [];
    private string[] actionsInLink = [];
    private int inLink;
    private int acts;

    /// <summary>To be called at every step, as an execution takes the pieces off their tiles at once.</summary>
    public void Look()
    {
        if (match.Controller.IsExecuting)
        {
            (acts, inLink) = (acts + inLink, 0);
            foreach (var action in actionsInLink)
            {
                actions[action] = actions.GetValueOrDefault(action) + 1;
            }

            actionsInLink = [];
        }
        else if (match.Controller.TileLink is [_, ..] link)
        {
            inLink = link.Count(IsModified);
            actionsInLink =
                [.. link.Select(static tile => tile.CurrentItem?.ItemAction?.GetType().Name).OfType<string>()];
        }
        else
        {
            (inLink, actionsInLink) = (0, []);
        }
    }

    public void Report(SoakTally tally)
    {
        if (match.Director.RuleSet is { Mixer: not null, Title: var title })
        {
            tally.Add(title, acts);
        }

        foreach (var (action, times) in actions)
        {
            tally.Add(action, times);
        }
    }

    private bool IsModified(GridTile tile) =>
        tile.CurrentTileModifier is not null
        || (match.Director.Mixer is SpawningMixer mixer && mixer.Spawns.Contains(tile.CurrentItem));
}
