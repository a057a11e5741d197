using LinkDuel.Game.Board;
using LinkDuel.Game.Board.Links;
using LinkDuel.Game.Match;
using LinkDuel.Game.Match.Players;

namespace LinkDuel.Game.Ai;

/// <summary>
/// The bot's link controller. It plays on the person's client, through the same touches as a person and at a
/// person's pace, so the rest of the match treats it like any player.
/// </summary>
public sealed class AIController : PlayerController
{
    private const float LongestHesitation = 0.8f;
    private const float ShortestStep = 0.075f;
    private const float SpotlightPause = 0.5f;

    private readonly BotMind mind;
    private Routine? move;
    private bool activatedPerk;

    public AIController(MatchContext match)
        : base(match, ViewIds.BotController)
    {
        mind = new BotMind(match, ItemIndexes.GuestColor, match.Stage.LocalRandom);
        Difficulty = new BotDifficulty(match.Prefabs.IntelligenceProfiles);
        Difficulty.SetInitialProfile(match.Services.PlayerStats.WinStreak, match.Services.Host.IsDev);
    }

    public BotDifficulty Difficulty { get; }

    public bool CanMove => Match.Controller == this
        && Match.Director is { IsGameOver: false, IsTimeUp: false, CurrentPlayer: { IsAI: true, Moves: > 0 } };

    private IntelligenceProfile Profile => Difficulty.Profile;

    protected override void OnControlRegained()
    {
        if (!CanMove || Match.Director.CurrentPlayer is not { } bot)
        {
            return;
        }

        if (bot.Moves == Match.Director.GetNumOfMovesPerRound() && Match.Director.GetTheOtherPlayer() is { } person)
        {
            Difficulty.DramaticIntelligenceChange(person.Score - bot.Score);
        }

        // Control can come back twice for one move, and two hands must not draw one link.
        if (move is not { IsRunning: true })
        {
            move = this.Run(MakeAMove(bot));
        }
    }

    private IEnumerable<Wait> MakeAMove(NetworkPlayer bot)
    {
        yield return Pause(Profile.BeforeMoveDelay, Profile.BeforeMoveDelay + LongestHesitation);
        if (!CanMove)
        {
            yield break;
        }

        // A booster or a perk hands control back when it is done, which starts the next move.
        if (mind.WantsBooster(bot, Profile))
        {
            bot.Booster.FireBooster();
        }
        else if (!activatedPerk && mind.ChoosePerkTarget(bot, Profile) is { } target)
        {
            yield return Wait.For(UsePerk(bot, target));
        }
        else
        {
            yield return Wait.For(DrawLink());
        }
    }

    private IEnumerable<Wait> UsePerk(NetworkPlayer bot, GridTile target)
    {
        bot.PerkAbility.TogglePerk();
        yield return Pause(1, 1.5f);
        if (CanMove)
        {
            target.Select(isAIMove: true);
            activatedPerk = true;
        }
        else
        {
            bot.PerkAbility.TogglePerk();
        }
    }

    private IEnumerable<Wait> DrawLink()
    {
        var plan = new Queue<GridTile>(mind.Moves.DecideMove(Profile));
        List<GridTile> selected = [];
        while (CanMove && plan.TryDequeue(out var tile))
        {
            tile.Select(isAIMove: true);
            if (LinkSearch.IsSpotlit(tile))
            {
                // A spotlight repaints the pieces around it, so the rest of the plan is out of date.
                yield return Wait.Seconds(SpotlightPause);
                plan = new Queue<GridTile>(mind.Search.FindContinuation(tile, selected).Tail.Skip(1));
            }

            selected.Add(tile);
            yield return Pause(ShortestStep, Profile.BetweenStepsDelay);
        }

        yield return Pause(Profile.BetweenStepsDelay + 0.05f, Profile.BetweenStepsDelay + 0.15f);
        if (CanMove && Match.Rooms.IsConnected)
        {
            RpcExecuteLink();
        }
    }

    private Wait Pause(float shortest, float longest) => Wait.Seconds(Stage.LocalRandom.Range(shortest, longest));
}
