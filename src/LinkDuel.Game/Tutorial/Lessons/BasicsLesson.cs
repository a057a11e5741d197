/*
 * Plays its steps through the base Lesson while Update watches the score on its own. A linking
 * step hands a ForcedLink to Links, which waits for the delay and a ready board, opens the cells
 * in order and ends once the link is executed. Reaching the goal breaks into whatever step is
 * running: GoalFinish stops the sequences, clears the marks and starts GameOutro, which asks for a
 * name, gives the booster and records the progress.
 */
using LinkDuel.Game.Board;
using LinkDuel.Game.Match;
using LinkDuel.Game.Online.Overlays;
using LinkDuel.Game.Tutorial.Links;

namespace LinkDuel.Game.Tutorial.Lessons;

/// <summary>
/// The first match, played alone: links, moves and the bomb. Reaching its goal ends it, at whatever step; the player
/// then chooses a name and is given the first booster.
/// </summary>
public sealed class BasicsLesson(MatchContext match, Coach coach) : Lesson(match, coach), IUpdatable
{
    public const int ScoreGoal = 50;

    private bool anticipateScoreGoal;

    public void Update()
    {
        // A score of 49 plays on, while 50 or more ends the match; with no current player the
        // pattern does not match.
        if (anticipateScoreGoal && Match.Director.CurrentPlayer is { Score: >= ScoreGoal })
        {
            GoalFinish();
        }
    }

    /// <summary>A spare step for a board with a long way round its lower left corner.</summary>
    public IEnumerable<Wait> LinkBottomRow() => Links.ForceLinkList(
        new ForcedLink((3, 6), (2, 6), (1, 6), (0, 6), (0, 5), (0, 4), (1, 4), (2, 4)) { Delay = 2 });

    protected override IEnumerable<Wait>[] Steps() =>
        [Link3Tiles(), ExplainMoves(), LinkTopRow(), LinkMergeBombs(), Link12Tiles(), ReachGoal()];

    protected override void Awake() => Match.Hud.TurnBanner.Active = false;

    protected override void OnStepStarted() => Match.Services.Events.LogOnboardingStartEvent();

    private IEnumerable<Wait> Link3Tiles()
    {
        // Raised in the first step, so that the goal counts from the start and not only from the
        // step that names it.
        anticipateScoreGoal = true;
        Match.Director.SetScoreGoal(ScoreGoal);
        yield return Wait.For(Links.ForceLinkList(new ForcedLink((3, 3), (3, 4), (3, 5))
        {
            Delay = 2.5f,
            Text = "Let's link these 3 <sprite=1> pieces",
            TimerText = "LINK 3 PIECES!",
        }));
    }

    private IEnumerable<Wait> ExplainMoves()
    {
        // The move that was just spent comes back, to be spent again while the player is looking.
        var moves = Player.Panel.Moves;
        // Only the display changes: with 4 moves left it shows 5, then 4 again after two seconds,
        // which is one second after the dark layer has come.
        moves.Show(Player.Moves + 1);
        this.CallAfter(2, () =>
        {
            moves.Show(Player.Moves);
            moves.Bar.Bounce();
        });

        // The dark comes with the words: the player's very first link is not to be collected in it.
        yield return Wait.Seconds(1);
        Coach.DarkLayer.ShowAround(moves);
        yield return Wait.For(Coach.ShowMessageDelayed("Making a link uses a move", delay: 0, 20, 300));
    }

    private IEnumerable<Wait> LinkTopRow() => Links.ForceLinkList(
        new ForcedLink((6, 2), (5, 2), (4, 2), (3, 2), (2, 2), (2, 3), (2, 4))
        {
            Delay = 0.5f,
            TimerText = "COLLECT GREEN PIECES!",
        });

    private IEnumerable<Wait> LinkMergeBombs() => Links.ForceLinkList(
        new ForcedLink((2, 6), (2, 5), (2, 4), (3, 3), (4, 2))
        {
            Delay = 2,
            Text = "Link through <sprite=4> to SWITCH link color",
            TimerText = "LINK THROUGH THE BOMB!",
        });

    private IEnumerable<Wait> Link12Tiles() => Links.ForceLinkList(
        new ForcedLink((7, 0), (6, 0), (5, 0), (4, 0), (3, 0), (2, 0), (2, 1), (2, 2), (2, 3), (2, 4), (2, 5), (2, 6))
        {
            Delay = 3,
            TimerText = "LINK 12 PIECES!",
        });

    /// <summary>
    /// Does not wait for the goal. Once it ends, Play unlocks the board, and Update goes on looking
    /// for the score.
    /// </summary>
    private IEnumerable<Wait> ReachGoal()
    {
        yield return Wait.Seconds(1);
        Coach.ShowMessage($"Try to reach {ScoreGoal} POINTS!");
        Match.Hud.Timer.OverrideText($"GET {ScoreGoal} POINTS!");
    }

    private void GoalFinish()
    {
        // Lowered first, or the next Update would find the score still reached and start a second
        // ending.
        anticipateScoreGoal = false;
        this.StopSequences();
        // A forced link that was stopped halfway does not get to its own End, so its marks and its
        // hold on the clock are removed here.
        Links.End();
        if (!Match.MainController.IsExecuting)
        {
            Match.MainController.CancelExecuteLinkRpc();
        }

        Player.Panel.Character?.PlayWinAnimation();
        this.PlaySound("win");
        Coach.ShowMessage("WOW, You made that look easy!");
        // Has to come after StopSequences, which would otherwise stop the outro too.
        this.Run(GameOutro());
    }

    private IEnumerable<Wait> GameOutro()
    {
        yield return Wait.Seconds(2);
        // Runs after the fill below, though written before it: the board turns to one type and is
        // cleared 0.3 seconds later, within the half-second wait.
        this.CallAfter(0.3f, Match.Grid.ClearGrid);
        Match.Grid.FillGridWithType(ItemIndexes.MasterColor);
        yield return Wait.Seconds(0.5f);
        Match.Hud.Timer.Hide();
        yield return Wait.Seconds(3);

        var nickname = Match.Services.Nickname;
        nickname.ShowPopup(canCancel: false);
        Coach.Guide.MakeRoomForPopups();
        Coach.ShowMessage("What did you say your name was?", 10);
        yield return Wait.Until(() => nickname.NicknameIsSet);

        var prizes = Add(new PrizeGiving(Match.Services, Coach));
        yield return Wait.For(prizes.GiveBooster("WOW! Zeus is here to help us in our next match!"));

        Match.Director.Restart();
        Progress.PassBasics();
        Stage.Nodes.Single<SceneTransition>()?.Show();
    }
}
