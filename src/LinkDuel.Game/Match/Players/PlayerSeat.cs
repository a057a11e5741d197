/*
 * Builds what a player uses during one match and draws its starting state on the panel. The
 * constructor creates the nodes, and Awake then fills the panel from the profile and the counters
 * loaded earlier. That second half reaches back through the player, whose seat-based members throw
 * until NetworkPlayer.Setup has stored this seat, so it cannot move into the constructor.
 */
using LinkDuel.Game.Match.Hud;
using LinkDuel.Game.Match.Hud.Panels;
using LinkDuel.Game.Match.Rooms;
using LinkDuel.Game.PowerUps.Abilities;
using LinkDuel.Game.PowerUps.Boosters;
using LinkDuel.Game.PowerUps.Perks;

namespace LinkDuel.Game.Match.Players;

/// <summary>What a player has for the length of one match: a panel, a score pipeline, and three powers.</summary>
internal sealed class PlayerSeat : Node
{
    private readonly NetworkPlayer player;

    public PlayerSeat(MatchContext match, NetworkPlayer player, PlayerProfileInfo profile)
    {
        (Match, this.player, Profile) = (match, player, profile);
        // A bot is owned by this client but is not its local human, so it gets the opponent's
        // panel.
        Panel = match.Hud.PanelOf(isOpponent: !player.IsLocalHuman);
        Scoring = Add(new PlayerScoring(match, player));
        Booster = Add(new Booster(match, player));
        Ability = Add(match.Prefabs.AbilitiesDict[profile.AbilityIndex].Create(match, player));
        Perk = Add(match.Prefabs.PerksDict[profile.PerkIndex].Create(match, player));
        // Comes after Scoring, which it is handed and through which it applies remote changes to
        // the points.
        Add(new PlayerCalls(match, player, Scoring));
        Add(new PlayerGauges(match, player));
    }

    public MatchContext Match { get; }

    public PlayerProfileInfo Profile { get; }

    public PlayerPanel Panel { get; }

    public PlayerScoring Scoring { get; }

    public Booster Booster { get; }

    public SquareAbility Ability { get; }

    public Perk Perk { get; private set; }

    /// <summary>
    /// Swaps the perk in mid-match and redraws its card. PerkCount is left as it is. Remote perk
    /// calls look the perk up through the player each time, so they reach the new one.
    /// </summary>
    public void ReplacePerk(PerkTemplate template)
    {
        Perk.Destroy();
        Perk = Add(template.Create(Match, player));
        SetupPerk();
    }

    protected override void Awake()
    {
        ShowPlayer();
        SetupBooster();
        SetupAbility();
        SetupPerk();
    }

    private void ShowPlayer()
    {
        var character = Match.Prefabs.CharactersDict[Profile.CharacterIndex];
        Panel.Show(new Contestant(Profile.PlayerName, Profile.AvatarIcon, character));
        Panel.ShowPing(Profile.Ping);
        Panel.Moves.Setup(Match.Director.GetNumOfMovesPerRound(), player.Moves, Match.Director.OnboardingStage < 2);
        Panel.Score.Show(player.Score);
        Panel.Bonus.Show(0);
        player.SetMultiplier(1);
        if (Match.RoomInfo.SelectedRoomType == RoomType.MP)
        {
            Panel.Highlight(false);
        }
    }

    private void SetupBooster()
    {
        // Read before the booster is set up and given back as the last step, which sets the
        // counter and the booster's progress from the same value.
        var charge = player.BoosterCounter;
        var piece = player.IsLocalHuman ? player.MyItem : player.OpponentItem;
        Booster.Setup(Match.Prefabs.BoostersDict[Profile.BoosterIndex]);
        Booster.ItemType = piece.Type;
        Booster.SetItemTypeIcon(piece);
        player.SetBoosterProgress(charge);
    }

    private void SetupAbility()
    {
        var ability = Match.Prefabs.AbilitiesDict[Profile.AbilityIndex];
        Panel.Ability.Setup(ability.Card.Icon, ability.Info);
        Panel.ShowAllowed(Match.Director.RuleSet.AllowSquareAbility, Match.Director.RuleSet.AllowPerk);
        // Shows the card as enabled or disabled by the uses left, after refilling them if the
        // rules make them infinite.
        player.ResetSquareAbility();
    }

    private void SetupPerk()
    {
        Panel.Perk.Setup(Perk.Template.Card.Icon, Perk.Template.Info);
        // A bot's perk gets its card drawn, but its own Setup is not run.
        if (!player.IsAI)
        {
            Perk.Setup();
        }
    }
}
