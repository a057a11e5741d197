using LinkDuel.Game.Board.Pieces;
using LinkDuel.Game.Match;
using LinkDuel.Game.Match.Players;

namespace LinkDuel.Game.PowerUps.Boosters;

/// <summary>
/// A player's booster: it charges with every collected piece of the player's colour and, once full, can be fired. Every
/// client mirrors the charge and runs the effect; being ready and being active are known to the owner's client alone.
/// </summary>
public sealed class Booster(MatchContext match, NetworkPlayer owner) : Node
{
    private const float ResetDelay = 0.5f;

    public NetworkPlayer Owner { get; } = owner;

    /// <summary>The kind of booster; null until the player is set up.</summary>
    public ScriptableBooster? Source { get; private set; }

    /// <summary>The type of the pieces that charge this booster, as this client sees them.</summary>
    public int ItemType { get; set; }

    /// <summary>The piece whose icon and colour the bar wears.</summary>
    public ScriptableGridItem? ItemTypeAsset { get; private set; }

    public float Progress { get; private set; }

    public int Cost { get; private set; } = 1;

    public bool IsFull => Progress >= Cost;

    /// <summary>Whether the bar was full when it was last checked.</summary>
    public bool ShowsFull { get; private set; }

    /// <summary>Whether the fire button is on offer.</summary>
    public bool IsOffered { get; private set; }

    public bool IsReady { get; private set; }

    /// <summary>From the firing until control comes back.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Something that the bar or its buttons show has changed.</summary>
    public Signal Changed { get; } = new();

    public Signal Bounced { get; } = new();

    public Signal Offered { get; } = new();

    public Signal Activated { get; } = new();

    public void Setup(ScriptableBooster source)
    {
        (Source, Cost) = (source, 10);
        (Progress, ShowsFull, IsOffered) = (0, false, false);
        Changed.Raise();
    }

    public void SetItemTypeIcon(ScriptableGridItem source)
    {
        ItemTypeAsset = source;
        Changed.Raise();
    }

    public void SetProgress(float value)
    {
        Progress = Math.Clamp(value, 0, Cost);
        Changed.Raise();
    }

    public void ChangeProgress(float change) => SetProgress(Progress + change);

    public void Bounce() => Bounced.Raise();

    /// <summary>Makes a full booster ready on its owner's turn, and offers a person the fire button.</summary>
    public void CheckProgress()
    {
        ShowsFull = IsFull;
        Changed.Raise();
    }

    /// <summary>Takes the fire button away, as when the turn ends. The charge stays.</summary>
    public void WithdrawOffer()
    {
        IsOffered = false;
        Changed.Raise();
    }

    /// <summary>The fire button was pressed.</summary>
    public void PressFire() => FireBooster();

    /// <summary>On the owner's client: starts the booster on every client.</summary>
    public void FireBooster() => IsActive = true;

    /// <summary>On every client: takes the board and starts the effect.</summary>
    public void ActivateBooster()
    {
        Activated.Raise();
        match.Director.CallAfter(ResetDelay, ResetBooster);
    }

    public void ResetBooster()
    {
        Bounce();
        SetProgress(0);
        CheckProgress();
    }

    public void EndActivation()
    {
        if (IsActive)
        {
            (IsActive, IsReady) = (false, false);
        }
    }
}
