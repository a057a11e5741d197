/*
 * Runs the slot-machine booster in step with its show. JackpotDeal first picks the colour, because
 * the show needs its icon, and deals the board again only while SlotMachineShow's reels cover it.
 * The tiles that Deal returns are then cheered by the show and pointed at by the hint.
 */
using LinkDuel.Game.Board;
using LinkDuel.Game.Board.Effects;
using LinkDuel.Game.Match;
using LinkDuel.Game.Presentation.Feedback;

namespace LinkDuel.Game.PowerUps.Boosters.Slots;

/// <summary>The slot-machine booster: the board is dealt again behind its spinning columns.</summary>
public sealed class SlotMachine(MatchContext match, SlotMachineTemplate template) : BoosterEffect(match)
{
    private const float IntroTime = 2.5f;
    private const float DealDelay = 1;
    private const float CheerTime = 1.2f;
    private const float HintDelay = 0.5f;

    protected override float TimeOut(float delay) => template.ExtraExecuteTime + delay;

    protected override IEnumerable<Wait> Play(ExecuteData data)
    {
        var deal = new JackpotDeal(template, Match.Grid);
        var jackpot = deal.ChooseJackpot();
        var show = HideUI(new SlotMachineShow(template.Figure, jackpot.Icon));
        show.PlayIntro(data.Delay + IntroTime);
        yield return Wait.Seconds(data.Delay + IntroTime);

        var spinTime = show.Spin(Match.Grid);
        // The reels read their tiles as they turn, so the deal has to wait until they hide the
        // board. With seven columns the last reel starts at 0.3 seconds and is opaque by 0.425.
        yield return Wait.Seconds(DealDelay);
        var run = deal.Deal(jackpot.Type);
        yield return Wait.Seconds(spinTime - DealDelay);

        show.Win(run.Select(static tile => tile.ScreenPosition));
        yield return Wait.Seconds(CheerTime);
        ShowUI(show);
        PointAt(run);
    }

    private void PointAt(IReadOnlyList<GridTile> run)
    {
        // The run is empty when the board had no piece of the jackpot's colour, and run[0] would
        // then throw.
        if (run.Count > 0)
        {
            var top = run[0].ScreenPosition.Y + (Match.Grid.CellSize / 2f);
            Add(new HintTooltip(template.Hint) { Position = new(0, top) }).Show(HintDelay);
        }
    }
}
