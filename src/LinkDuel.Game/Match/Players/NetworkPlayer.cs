using LinkDuel.Game.Board;
using LinkDuel.Game.Board.Pieces;
using LinkDuel.Game.PowerUps.Abilities;
using LinkDuel.Game.PowerUps.Boosters;
using LinkDuel.Game.PowerUps.Perks;
using LinkDuel.Network.Rooms;

namespace LinkDuel.Game.Match.Players;

/// <summary>One player of a match.</summary>
public sealed class NetworkPlayer(NetworkView view, bool isAI) : Node
{
    public const int BotKey = 2;

    public NetworkView View => view;

    public int PlayerKey { get; } = isAI ? BotKey : view.OwnerActorNumber;

    public bool IsMine { get; } = view.IsMine;

    public bool IsAI => isAI;

    public bool IsLocalHuman => IsMine && !IsAI;

    public PlayerProfileInfo Profile { get; set; } = null!;

    public ScriptableGridItem MyItem { get; set; } = null!;

    public ScriptableGridItem OpponentItem { get; set; } = null!;

    public Booster Booster { get; set; } = null!;

    public Perk PerkAbility { get; set; } = null!;

    public SquareAbility SquareAbility { get; set; } = null!;

    public int Score { get; set; }

    public int Bonus { get; set; }

    public int BonusMultiplier { get; set; } = 1;

    public int Moves { get; set; }

    public int BoosterCounter { get; set; }

    public int AbilityCount { get; set; } = 1;

    public int PerkCount { get; set; } = 1;

    public bool IsPlaying { get; set; }

    public bool IsAfk { get; set; }

    public void ChangeBonus(int bonusValue, float setDelay) { }

    public void SetMultiplier(int setValue) { }

    public void GetBoosterProgress() { }

    public void SetBoosterProgress(float value) { }

    public void ResetSquareAbility() { }

    public void EnableSquareAbility() { }

    public void DisableSquareAbility() { }

    public void ActivateSquareAbility(GridTile tile) { }

    public void GrayPerk() { }

    public void WhitePerk() { }
}
