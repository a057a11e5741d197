using LinkDuel.Network.Rooms;

namespace LinkDuel.Game.Match.Players;

/// <summary>
/// A player's points: they gather as a pending bonus and then drain into the score, one a step. The owner's client
/// drains them and tells the others of each.
/// </summary>
internal sealed class PlayerScoring(MatchContext match, NetworkPlayer player) : Node, IUpdatable
{
    private const int BigBonus = 10;
    private const int BonusPerPraiseGrade = 5;

    /// <summary>Far beyond any match, and far from where sums of scores from the other client would overflow.</summary>
    private const int MostPoints = 1_000_000;

    private bool isPraised;

    /// <summary>The seconds until the pending bonus starts to drain.</summary>
    public float BonusDelay { get; set; }

    public void ChangeBonus(int bonusValue, float setDelay)
    {
        player.Bonus += bonusValue;
        BonusDelay = setDelay;
        player.Panel.Bonus.Show(player.Bonus);
        player.Panel.Bonus.Bounce();
    }

    public void ChangeScore(int changeValue)
    {
        player.Score = Math.Clamp(player.Score + changeValue, -MostPoints, MostPoints);
        player.Panel.Score.Show(player.Score);
        match.Director.Ending.CheckWinner();
        if (match.Director.ScoreGoal > 0)
        {
            match.Hud.ScoreGoal.ShowScore(player.Score);
        }
    }

    public void SetScore(int setValue)
    {
        if (setValue != player.Score)
        {
            ChangeScore(setValue - player.Score);
        }
    }

    public void SetBonus(int setValue)
    {
        if (setValue != player.Bonus)
        {
            RemoveBonus(player.Bonus - setValue);
        }
    }

    public void RemoveBonus(int removeBonus)
    {
        player.Bonus -= removeBonus;
        player.Panel.Bonus.Show(player.Bonus);
        if (player.Bonus <= 0 && player.BonusMultiplier != 1)
        {
            player.SetMultiplier(1);
        }
    }

    public void Update()
    {
        if (!player.IsMine || player.IsDestroyed)
        {
            return;
        }

        if (BonusDelay > 0)
        {
            BonusDelay -= Stage.Clock.DeltaTime;
            isPraised = false;
        }
        else if (player.Bonus > 0)
        {
            DrainOnePoint();
        }
    }

    private void DrainOnePoint()
    {
        if (!isPraised && player.Bonus >= BigBonus)
        {
            isPraised = true;
            match.Hud.Toasts.ShowPraise((player.Bonus - BigBonus) / BonusPerPraiseGrade);
        }

        player.View.Call(Constants.Rpc.ChangeScore, RpcTarget.All, 1);
        player.View.Call(Constants.Rpc.RemoveBonus, RpcTarget.All, 1);
    }
}
