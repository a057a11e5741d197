using LinkDuel.Game.Board.Effects;
using LinkDuel.Game.Board.Pieces;
using LinkDuel.Game.Match;
using LinkDuel.Game.Match.Hud.Panels;
using LinkDuel.Game.Match.Players;
using LinkDuel.Network.Rooms;

namespace LinkDuel.Game.PowerUps.Boosters;

/// <summary>
/// A player's booster: it charges with every collected piece of the player's colour and, once full, can be fired. Every
/// client mirrors the charge and runs the effect; being ready and being active are known to the owner's client alone.
/// </summary>
public sealed class Booster(MatchContext match, NetworkPlayer owner) : Node
{
    private const float ResetDelay = 0.5f;

    public NetworkPlayer Owner => owner;

    /// <summary>The kind of booster, from the player's set-up on.</summary>
    public ScriptableBooster Source { get; private set; } = null!;

    /// <summary>The type of the pieces that charge this booster, as this client sees them.</summary>
    public int ItemType { get; set; }

    /// <summary>The charge, from 0 to the cost.</summary>
    public float Progress { get; private set; }

    public int Cost { get; private set; } = 1;

    public bool IsFull => Progress >= Cost;

    public bool IsReady { get; private set; }

    /// <summary>From the firing until control comes back.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Raised on every client when the booster goes off.</summary>
    public Signal Activated { get; } = new();

    private BoosterWidget Widget => owner.Panel.Booster;

    private bool IsOnTurn => match.Director.CurrentPlayer == owner;

    public void Setup(ScriptableBooster source)
    {
        (Source, Cost, Progress) = (source, source.Cost, 0);
        Widget.Setup(source.Icon, source.Cost);
        Widget.Activated = PressFire;
    }

    public void SetItemTypeIcon(ScriptableGridItem source) => Widget.ShowItemType(source.Icon, source.Color);

    public void SetProgress(float value)
    {
        Progress = Math.Clamp(value, 0, Cost);
        Widget.Bar.SetProgress(Progress);
    }

    public void ChangeProgress(float change)
    {
        Progress = Math.Clamp(Progress + change, 0, Cost);
        Widget.Bar.ChangeProgress(change);
    }

    public void Bounce() => Widget.ShowCharge();

    /// <summary>Makes a full booster ready on its owner's turn, and offers a person the fire button.</summary>
    public void CheckProgress()
    {
        if (IsFull)
        {
            Widget.ShowFull();
        }

        if (!IsFull || !IsOnTurn || !owner.IsMine)
        {
            Widget.ShowCharging();
            return;
        }

        IsReady = true;
        Widget.ShowReady();
        if (!owner.IsAI && owner.Moves > 0)
        {
            Widget.OfferActivation();
            match.Hud.Toasts.ShowBoosterReady();
        }
    }

    /// <summary>Takes the fire button away, as when the turn ends. The charge stays.</summary>
    public void WithdrawOffer() => Widget.HideActivateButton();

    /// <summary>On the owner's client: sets the booster off on every client.</summary>
    public void FireBooster()
    {
        if (!IsActive)
        {
            match.Controller.LoseControlPauseTime(0);
            owner.View.Call(Constants.Rpc.ActivateBooster, RpcTarget.All);
            IsActive = true;
        }
    }

    /// <summary>On every client: takes the board from the player and starts the effect.</summary>
    public void ActivateBooster()
    {
        if (IsActive)
        {
            return;
        }

        if (owner.IsLocalHuman)
        {
            match.Services.MatchStats.BoosterUses++;
        }

        // Here and now, as the acting client's word to cancel comes after the effect has begun.
        match.Director.CatchUp();
        match.Controller.CancelExecuteLink();
        match.Controller.CancelExecuteLinkRpc();
        Activated.Raise();
        Widget.ShowActivation();
        match.Controller.LoseControlPauseTime(0);
        match.Effects.Execute(Source.ExecuteObject, new ExecuteData(null, Source.StartDelay, this));
        this.CallAfter(ResetDelay, ResetBooster);
    }

    public void ResetBooster()
    {
        owner.BoosterCounter = 0;
        Widget.Bar.Bounce();
        ChangeProgress(-Cost);
        CheckProgress();
    }

    public void EndActivation()
    {
        if (IsActive)
        {
            (IsActive, IsReady) = (false, false);
        }
    }

    private void PressFire()
    {
        if (IsOnTurn && match.Controller.CanControl && owner.Moves > 0)
        {
            match.Director.ResetPlayerAfk();
            FireBooster();
        }
    }
}
