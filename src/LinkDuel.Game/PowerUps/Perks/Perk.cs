using LinkDuel.Game.Board;
using LinkDuel.Game.Board.Pieces;
using LinkDuel.Game.Match;
using LinkDuel.Game.Match.Hud.Panels;
using LinkDuel.Game.Match.Players;
using LinkDuel.Game.Match.Rooms;
using LinkDuel.Network.Rooms;

namespace LinkDuel.Game.PowerUps.Perks;

/// <summary>
/// A player's power that is armed with a button and aimed at a cell, and costs no move. Arming, aiming and disarming
/// are its owner's remote calls, so every client's copy goes through the same states.
/// </summary>
public abstract class Perk(MatchContext match, NetworkPlayer owner, PerkTemplate template) : Node
{
    public PerkTemplate Template => template;

    public NetworkPlayer Owner => owner;

    /// <summary>Whether the perk is armed, so that a touch on the board aims it instead of starting a link.</summary>
    public bool IsActive { get; private set; }

    protected MatchContext Match => match;

    private PerkGuidance Guidance => match.PerkGuidance;

    private PerkWidget Widget => owner.Panel.Perk;

    private bool IsOnTurn => match.Director.CurrentPlayer == owner;

    /// <summary>Hands a person's perk its button.</summary>
    public void Setup()
    {
        IsActive = false;
        if (owner.IsLocalHuman)
        {
            Widget.Pressed = Press;
        }
        else
        {
            Widget.Pressed = () => Log.LogDebug("durn enemy perk");
        }

        if (owner.PerkCount <= 0)
        {
            owner.GrayPerk();
        }
    }

    /// <summary>Asks every client to arm the perk, or to disarm it.</summary>
    public void TogglePerkRpc()
    {
        // A perk armed after its turn has ended would miss the disarming, and stay armed through the opponent's.
        var canToggle = IsActive || match.Director.GameState == GameState.Play;
        if (!Guidance.MayArm || !IsOnTurn || !canToggle)
        {
            return;
        }

        if (!IsActive)
        {
            ShowText();
        }

        owner.View.Call(Constants.Rpc.TogglePerk, RpcTarget.All);
        Log.LogInformation("TogglePerkRPC : {Player}", owner.Profile.PlayerName);
        match.Director.ResetPlayerAfk();
    }

    public void TogglePerk()
    {
        if (!Guidance.AllowPerk)
        {
            return;
        }

        if (IsActive)
        {
            Deactivate();
            this.PlaySound("perk_cancel");
        }
        else
        {
            Activate();
        }

        Log.LogInformation("TogglePerkRPC To {Player}", owner.Profile.PlayerName);
    }

    public void ExecutePerkRpc(int tileX, int tileY) =>
        owner.View.Call(Constants.Rpc.ExecutePerk, RpcTarget.All, tileX, tileY);

    /// <summary>Disarms the perk on every client. Only its owner's word counts, so the others send nothing.</summary>
    public void DeactivatePerkRpc()
    {
        if (owner.IsMine)
        {
            owner.View.Call(Constants.Rpc.DeactivatePerk, RpcTarget.All);
        }
    }

    /// <summary>The owner has tapped a tile.</summary>
    public void Execute(GridTile tile)
    {
        if (!IsActive)
        {
            Log.LogWarning("Ignored {Perk}, which was aimed without being armed", this);
            return;
        }

        match.Director.CatchUp();
        Aim(tile);
    }

    public virtual void Deactivate()
    {
        if (IsActive && !Guidance.KeepsArmed)
        {
            IsActive = false;
            Widget.Prompt.Hide();
            Widget.ShowDisarmed();
        }
    }

    /// <summary>Asks the player for a target.</summary>
    public void ShowText()
    {
        if (Guidance.AllowPerk)
        {
            Widget.Prompt.AskForTarget();
        }
    }

    /// <summary>Makes the prompt's text white, with this alpha.</summary>
    public void UpdateColor(float alpha) => Widget.Prompt.TintText(Color.White.WithAlpha(alpha));

    /// <summary>Answers a tap while armed, mostly with <see cref="Complete"/> or <see cref="Reject"/>.</summary>
    protected abstract void Aim(GridTile tile);

    /// <summary>Turns a target down. The perk stays armed and nothing is spent.</summary>
    protected void Reject(GridTile tile)
    {
        tile.CurrentItem?.PlayAnimation(PieceStates.LinkCancel);
        Widget.Prompt.Refuse();
        if (owner.IsLocalHuman)
        {
            this.PlaySound("denied");
        }
    }

    /// <summary>
    /// Spends a use and starts an execution, at whose end the board collapses and control comes back. Whatever the
    /// perk does later than this step needs a hold.
    /// </summary>
    protected void Complete()
    {
        match.Controller.IsExecuting = true;
        match.Controller.LoseControlPauseTime(0);
        Guidance.KeepsArmed = false;
        DeactivatePerkRpc();
        Widget.ShowSuccess();
        if (match.Director.RuleSet.AllowPerk && owner.PerkCount > 0)
        {
            owner.PerkCount--;
            owner.GrayPerk();
        }

        Guidance.Executed.Raise();
    }

    private void Activate()
    {
        // Cancelling also clears "is executing", which would leave a running execution without its end.
        if (IsOnTurn && !match.Controller.IsExecuting)
        {
            match.Controller.CancelExecuteLinkRpc();
        }

        IsActive = true;
        Widget.Prompt.Show();
        Widget.ShowArmed();
        this.PlaySound("perk_arm");
    }

    private void Press()
    {
        var isTutorial = match.RoomInfo.SelectedRoomType == RoomType.SP;
        if (owner.PerkCount > 0 && (IsOnTurn || !isTutorial))
        {
            match.Director.ResetPlayerAfk();
            TogglePerkRpc();
            match.Services.MatchStats.PerkUses++;
        }
        else if (!isTutorial)
        {
            Widget.ShowAlreadyUsed();
        }
    }
}
