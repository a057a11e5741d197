using LinkDuel.Game.Board;
using LinkDuel.Game.Board.Pieces;
using LinkDuel.Game.Match.Hud.Panels;
using LinkDuel.Game.Match.Rooms;
using LinkDuel.Game.PowerUps.Abilities;
using LinkDuel.Game.PowerUps.Boosters;
using LinkDuel.Game.PowerUps.Perks;
using LinkDuel.Network.Rooms;

namespace LinkDuel.Game.Match.Players;

/// <summary>
/// One player of a match, person or bot, as every client holds it. The client that owns it changes its counters, and
/// the others follow. It is made in the menu, and stays inert until <see cref="Setup"/> seats it at a match.
/// </summary>
public sealed class NetworkPlayer(NetworkView view, bool isAI) : Node
{
    public const int BotKey = 2;

    private PlayerSeat? seat;

    public NetworkView View => view;

    /// <summary>The owner's actor number, or <see cref="BotKey"/>.</summary>
    public int PlayerKey { get; } = isAI ? BotKey : view.OwnerActorNumber;

    /// <summary>Whether this client owns the player, as it does the bot.</summary>
    public bool IsMine { get; } = view.IsMine;

    public bool IsAI { get; private set; } = isAI;

    public bool IsLocalHuman => IsMine && !IsAI;

    public bool IsSetUp => seat is { IsDestroyed: false };

    /// <summary>The other player of the match; nobody in a match that is played alone.</summary>
    public NetworkPlayer? Opponent => IsLocalHuman ? Match.RoomInfo.RemotePlayer : Match.RoomInfo.LocalPlayer;

    public PlayerProfileInfo Profile => Seat.Profile;

    public PlayerPanel Panel => Seat.Panel;

    /// <summary>The piece of this device's player, whichever player is asked.</summary>
    public ScriptableGridItem MyItem => Match.Prefabs.Board.Looks[Match.Director.RuleSet.ItemTypes[0]];

    /// <summary>The piece of the other side, whichever player is asked.</summary>
    public ScriptableGridItem OpponentItem => Match.Prefabs.Board.Looks[Match.Director.RuleSet.ItemTypes[1]];

    public Booster Booster => Seat.Booster;

    public Perk PerkAbility => Seat.Perk;

    public SquareAbility SquareAbility => Seat.Ability;

    public int Score { get; set; }

    /// <summary>The points that are still to drain into the score.</summary>
    public int Bonus { get; set; }

    /// <summary>The factor on the points of each collected piece.</summary>
    public int BonusMultiplier { get; internal set; } = 1;

    public int Moves { get; set; }

    /// <summary>The booster's charge. It counts on past a full bar.</summary>
    public int BoosterCounter { get; set; }

    public int AbilityCount { get; set; } = 1;

    public int PerkCount { get; set; } = 1;

    /// <summary>How many matches in a row this player has had to go second.</summary>
    public int FirstTurnPriority { get; set; }

    /// <summary>From the first touch of a move until its execution ends.</summary>
    public bool IsPlaying { get; set; }

    public bool IsAfk { get; set; }

    /// <summary>The pending points are counted as scored, since a resumed match starts without any.</summary>
    public PlayerCounters Counters
    {
        get => new(Moves, Score + Bonus, BoosterCounter, AbilityCount, PerkCount);
        set => ((Moves, Score, BoosterCounter, AbilityCount, PerkCount), Bonus) = (value, 0);
    }

    private PlayerSeat Seat => seat ?? throw new InvalidOperationException($"Player {PlayerKey} is not set up yet.");

    private MatchContext Match => Seat.Match;

    /// <summary>Gives the player its counters, its panel and its powers for a match.</summary>
    public void Setup(MatchContext match)
    {
        var setup = new PlayerSetup(match, this);
        setup.LoadCounters();
        seat = new PlayerSeat(match, this, setup.CreateProfile());
        Name = $"{(IsLocalHuman ? "LOCAL" : "REMOTE")} PLAYER: {Profile.PlayerName}";
        match.Director.Add(seat);
        if (IsMine)
        {
            match.Rooms.LocalPlayer.IsReady = true;
        }
    }

    /// <summary>Takes the second player of a bot room for the bot. Ask before this one is registered.</summary>
    public void CheckIfBot(YaltRoomInfo room) =>
        IsAI = room is { SelectedRoomType: RoomType.PvAI, NetworkPlayers.Count: 1 };

    /// <summary>Takes over saved counters, and shows them.</summary>
    public void Restore(PlayerCounters counters)
    {
        Seat.Scoring.SetBonus(0);
        Seat.Scoring.SetScore(counters.Score);
        SetMoves(counters.Moves);
        SetBoosterProgress(counters.BoosterCounter);
        (AbilityCount, PerkCount) = (counters.AbilityCount, counters.PerkCount);
        if (PerkCount <= 0)
        {
            GrayPerk();
        }
    }

    /// <summary>Adds pending points, which start to drain after the delay.</summary>
    public void ChangeBonus(int bonusValue, float setDelay) => Seat.Scoring.ChangeBonus(bonusValue, setDelay);

    public void SetBonus(int setValue) => Seat.Scoring.SetBonus(setValue);

    public void SetMultiplier(int setValue)
    {
        BonusMultiplier = setValue;
        Panel.Bonus.ShowMultiplier(setValue);
    }

    public void SetAddition(int setValue) => Panel.Bonus.ShowAddition(setValue);

    public void ChangeMoves(int changeValue)
    {
        var director = Match.Director;
        if (changeValue < 0 && IsLocalHuman)
        {
            Match.Services.MatchStats.TotalMoves++;
        }

        if (director.RuleSet.IgnoreMoves)
        {
            return;
        }

        Moves += changeValue;
        Panel.Moves.ShowChange(changeValue);
        if (changeValue > 0)
        {
            director.GetExtraMove = false;
            Match.Hud.Toasts.ShowExtraMove(Match.Tooltip.WorldPosition);
            Panel.Character?.PlayExecuteLongLinkAnimation();
            Opponent?.Panel.Character?.PlayExecuteLongLinkSadAnimation();
        }
        else if (changeValue < 0 && director.RuleSet.ChangeTimerSpeedOnMove)
        {
            director.Clock.TimerSpeed += director.RuleSet.ChangeTimerSpeed;
        }
    }

    public void SetMoves(int setValue)
    {
        if (Match.Director.RuleSet.IgnoreMoves)
        {
            Panel.Moves.Hide();
        }
        else
        {
            Panel.Moves.Show(Moves = setValue);
        }
    }

    public void ChangeBoosterProgress(float value)
    {
        BoosterCounter += (int)value;
        Booster.ChangeProgress(value);
    }

    public void SetBoosterProgress(float value)
    {
        BoosterCounter = (int)value;
        Booster.SetProgress(value);
    }

    /// <summary>Has the booster look at its bar, which makes a full one ready.</summary>
    public void GetBoosterProgress() => Booster.CheckProgress();

    /// <summary>After a use: refills the square ability if the rules say so, and shows whether any is left.</summary>
    public void ResetSquareAbility()
    {
        var rules = Match.Director.RuleSet;
        if (rules.InfiniteSquareAbility)
        {
            AbilityCount = Match.RoomProperty(Constants.Key.MatchAbilityCount, rules.AbilityPerRound);
        }

        if (AbilityCount > 0)
        {
            EnableSquareAbility();
        }
        else
        {
            DisableSquareAbility();
        }
    }

    public void EnableSquareAbility() => Panel.Ability.ShowEnabled();

    public void DisableSquareAbility() => Panel.Ability.ShowDisabled();

    /// <summary>A link has closed a square on this tile.</summary>
    public void ActivateSquareAbility(GridTile tile)
    {
        Panel.Ability.ShowReady(tile.CurrentItem?.PieceColor ?? Color.White);
        SquareAbility.Ready();
    }

    /// <summary>Takes a square ability that is used up off the panel.</summary>
    public void HideSquareAbility()
    {
        if (AbilityCount <= 0)
        {
            Panel.Ability.Hide();
        }
    }

    /// <summary>Gives back every use of the perk.</summary>
    public void ResetPerk()
    {
        PerkCount = Match.RoomProperty(Constants.Key.MatchPerkCount, Match.Director.RuleSet.PerkPerRound);
        WhitePerk();
    }

    public void ReplacePerk(PerkTemplate template) => Seat.ReplacePerk(template);

    public void GrayPerk() => Panel.Perk.ShowSpent();

    public void WhitePerk() => Panel.Perk.ShowAvailable();
}
