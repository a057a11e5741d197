/*
 * Hangs the nodes held by one MatchContext under this node, so the match's own parts come from the
 * context and not from here. Onboarding and the cheat codes are handed the whole context. A bot
 * joins only if the context has one, and the cheat codes only on a dev host.
 */
using LinkDuel.Game.DevTools;
using LinkDuel.Game.Match;
using LinkDuel.Game.Online.Overlays;
using LinkDuel.Game.Tutorial;

namespace LinkDuel.Game.Scenes;

/// <summary>A match: the board, what is shown around it, and the objects that run it.</summary>
public sealed class MatchScene : Node
{
    public MatchScene(GameServices services)
    {
        Match = new MatchContext(services);
        Add(Match.Grid);
        Add(Match.Effects);
        Add(Match.MergeCombos);
        Add(Match.MainController);
        if (Match.Bot is { } bot)
        {
            Add(bot);
        }

        Add(Match.Hud);
        Add(Match.Tooltip);
        Add(Match.Rules);
        Add(Match.Sync);
        Add(Match.RoomManager);
        Add(Match.Director);
        Add(new Onboarding(Match));
        Add(new SceneTransition(services.Prefabs.Backdrops.Default));
        if (services.Host.IsDev)
        {
            Add(new YaltCheatCodes(Match));
        }
    }

    public MatchContext Match { get; }
}
