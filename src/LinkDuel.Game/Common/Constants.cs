/*
 * Holds compile-time constants and no logic, grouped in nested classes by where a text or number
 * is used. The class is part of the meaning, because some texts occur in two of them: StartMatch
 * is a remote call and a key, RuleSet a key and a device setting. The compiler copies a const into
 * the assemblies that use it, so after a change those must be rebuilt too, or they keep the old
 * value.
 */
namespace LinkDuel.Game.Common;

/// <summary>
/// The game's fixed vocabulary. These texts are stored and sent, so their spelling must never change.
/// </summary>
public static class Constants
{
    /// <summary>The names of remote calls: of the link controller, the board, the director and a player.</summary>
    public static class Rpc
    {
        /// <summary>
        /// In this class each text equals its constant's name, but it is a literal and not a
        /// nameof, so renaming a constant in code leaves the name of the call as it was.
        /// </summary>
        public const string LinkStartByGrid = "LinkStartByGrid";
        public const string LinkAddByGrid = "LinkAddByGrid";
        public const string LinkRemoveByGrid = "LinkRemoveByGrid";
        public const string LinkRemoveAfterByGrid = "LinkRemoveAfterByGrid";
        public const string UpdateLinkType = "UpdateLinkType";
        public const string CheckSelectables = "CheckSelectables";
        public const string ChangeIsSelectingPowerup = "ChangeIsSelectingPowerup";
        public const string ExecuteLink = "ExecuteLink";
        public const string CancelExecuteLink = "CancelExecuteLink";
        public const string EndExecuteLink = "EndExecuteLink";
        public const string ExecuteLastInLink = "ExecuteLastInLink";
        public const string CollectItemAtTile = "CollectItemAtTile";
        public const string AddToExecuteList = "AddToExecuteList";
        public const string RemoveFromExecuteList = "RemoveFromExecuteList";
        public const string GlowAroundSquare = "GlowAroundSquare";
        public const string SpawnSpecial = "SpawnSpecial";
        public const string ResetSelectables = "ResetSelectables";
        public const string CheckExecuteLink = "CheckExecuteLink";
        public const string AnticipateDirection = "AnticipateDirection";

        /// <summary>
        /// Blank lines part the groups in the order of the summary: the link controller above, the
        /// board here, then the director and a player.
        /// </summary>
        public const string CollapseTiles = "CollapseTiles";
        public const string CollapseTilesDelayed = "CollapseTilesDelayed";
        public const string RemoveItem = "RemoveItem";
        public const string SpawnItem = "SpawnItem";
        public const string ReplaceItem = "ReplaceItem";
        public const string DestroyItem = "DestroyItem";
        public const string AddToDespawnList = "AddToDespawnList";
        public const string SpawnTileModifier = "SpawnTileModifier";

        public const string PrepareMatch = "PrepareMatch";
        public const string SetupPlayersInRoom = "SetupPlayersInRoom";
        public const string StartMatch = "StartMatch";
        public const string ResumeMatch = "ResumeMatch";
        public const string SetCurrentPlayer = "SetCurrentPlayer";
        public const string NextPlayer = "NextPlayer";
        public const string NextRound = "NextRound";
        public const string ResetRounds = "ResetRounds";
        public const string ResetPlayerTurns = "ResetPlayerTurns";
        public const string ResetMoves = "ResetMoves";
        public const string ResetTime = "ResetTime";
        public const string ChangeTime = "ChangeTime";
        public const string TimeUp = "TimeUp";
        public const string EndTurn = "EndTurn";
        public const string EndTurnDelayed = "EndTurnDelayed";
        public const string SignalEndTurn = "SignalEndTurn";
        public const string PlayerGiveUp = "PlayerGiveUp";

        public const string ChangeBonus = "ChangeBonus";
        public const string RemoveBonus = "RemoveBonus";
        public const string ChangeScore = "ChangeScore";
        public const string ChangeMoves = "ChangeMoves";
        public const string ChangeBoosterProgress = "ChangeBoosterProgress";
        public const string GetBoosterProgress = "GetBoosterProgress";
        public const string ResetBooster = "ResetBooster";
        public const string ActivateBooster = "ActivateBooster";
        public const string TogglePerk = "TogglePerk";
        public const string ExecutePerk = "ExecutePerk";
        public const string DeactivatePerk = "DeactivatePerk";
    }

    /// <summary>Master-timed events, room properties, player properties, and the values of those.</summary>
    public static class Key
    {
        public const string LoadSceneAsyncNetwork = "LoadSceneAsyncNetwork";
        /// <summary>
        /// The same text as Rpc.StartMatch, as ResumeMatch below is the same as Rpc.ResumeMatch.
        /// Nothing in the text tells a key from a call, so the two kinds must not share one lookup.
        /// </summary>
        public const string StartMatch = "StartMatch";
        public const string ResumeMatch = "ResumeMatch";
        public const string NewTurn = "NewTurn";
        public const string ResetRound = "ResetRound";
        public const string SetCurrentPlayerDelay = "SetCurrentPlayerDelay";
        public const string NextPlayerDelay = "NextPlayerDelay";

        public const string RuleSet = "RuleSet";
        /// <summary>
        /// Starts with a small letter, unlike its neighbours. Strings compare by case, so
        /// "GridSeed" would be a different key.
        /// </summary>
        public const string GridSeed = "gridSeed";
        public const string Rounds = "Rounds";
        public const string MatchMoves = "MatchMoves";
        public const string MatchPerkCount = "MatchPerkCount";
        public const string MatchAbilityCount = "MatchAbilityCount";
        /// <summary>
        /// The text has PVP in capitals where the constant has Pvp, so it can't be rebuilt from the
        /// constant's name.
        /// </summary>
        public const string MatchPvpType = "MatchPVPType";
        public const string VariableGameState = "VariableGameState";
        public const string StaticGameState = "StaticGameState";

        public const string CharacterIndex = "CharacterIndex";
        public const string BoosterIndex = "BoosterIndex";
        public const string AbilityIndex = "AbilityIndex";
        public const string PerkIndex = "PerkIndex";
        public const string Ping = "Ping";
        public const string Score = "Score";
        public const string Moves = "Moves";
        public const string BoosterCounter = "BoosterCounter";
        public const string AbilityCount = "AbilityCount";
        public const string PerkCount = "PerkCount";
        public const string PlayerCurrentPhase = "PlayerCurrentPhase";
        public const string TurnFinished = "TurnFinished";

        /// <summary>
        /// These match what bool.ToString() gives in .NET, with a capital. The stored tutorial mark
        /// is compared with a lower-case "false" in StoredProgress, so these two don't fit there.
        /// </summary>
        public const string True = "True";
        public const string False = "False";
        public const string IdlePhase = "IdlePhase";
        /// <summary>
        /// The text lacks the ending Phase, which the text of IdlePhase has.
        /// </summary>
        public const string ExecutingLinkPhase = "ExecutingLink";
        /// <summary>
        /// Use the constant and never type the text by hand: phases compare equal only when spelled
        /// letter for letter like this one.
        /// </summary>
        public const string DoneExecutingLinkPhase = "DoneExcecutingLink";
    }

    /// <summary>The codes of raised events.</summary>
    public static class Event
    {
        /// <summary>
        /// A number here, while Rpc.PrepareMatch is a text. The codes run from 60 to 63, and as
        /// bytes they can't go above 255.
        /// </summary>
        public const byte PrepareMatch = 60;
        public const byte TimerStarted = 61;
        public const byte TimerFinished = 62;
        public const byte TimerPaused = 63;
    }

    /// <summary>Lengths of time, in seconds.</summary>
    public static class Timer
    {
        public const float BaseTurnTime = 20f;
        /// <summary>
        /// Differs from BaseNextPlayerDelay below, which is 1 second and so more than three times
        /// as long.
        /// </summary>
        public const float BaseNextPlayerTime = 0.3f;
        public const float BaseMatchingTime = 0.5f;
        /// <summary>
        /// Equal to BaseResumeMatchTime in value only; neither is computed from the other, so a
        /// change to one leaves the other alone.
        /// </summary>
        public const float BaseStartMatchTime = 1.5f;
        public const float BaseResumeMatchTime = 1.5f;
        public const float BaseTechnicalTime = 30f;
        public const float BaseSetCurrentPlayerDelay = 1.2f;
        public const float BaseNextPlayerDelay = 1f;
        public const float SaveStateInterval = 4f;
        public const float PlayerPhaseForceSyncTime = 8f;
    }

    /// <summary>The ticket queue, its texts, and the time-outs of a connection in seconds.</summary>
    public static class Matchmaking
    {
        /// <summary>
        /// The status texts differ from the constants' names: this one is "Matched", not
        /// "MatchFound". Compare with the constants, not with texts guessed from their names.
        /// </summary>
        public const string MatchFoundStatus = "Matched";
        public const string MatchCanceledStatus = "Canceled";
        public const string WaitingForMatchStatus = "WaitingForMatch";
        public const string QueueName = "testqueue";
        /// <summary>
        /// Takes one argument when formatted: "0:12" gives "MATCH MAKING: 0:12".
        /// </summary>
        public const string MatchMakingTimerText = "MATCH MAKING: {0}";
        public const string MatchFoundText = "Match Found!";
        /// <summary>
        /// Takes three arguments, each on its own line. string.Format throws a FormatException when
        /// given fewer, while a null argument only leaves its line empty.
        /// </summary>
        public const string ErrorPattern = "Matchmaking error!\n{0}\n{1}\n{2}";
        public const int ConnectionTimeoutTime = 10;
        /// <summary>
        /// Fifteen such waits fill the 30 seconds of ReconnectTimeout, before counting the time
        /// that the attempts themselves take.
        /// </summary>
        public const float IntervalBetweenReconnects = 2f;
        public const int ReconnectTimeout = 30;
    }

    /// <summary>The keys of the settings stored on the device.</summary>
    public static class Settings
    {
        /// <summary>
        /// Stored as a number. StoredProgress reads it with a default of 1 and takes anything but 0
        /// as new, so a device with nothing stored has a new user.
        /// </summary>
        public const string IsNewUser = "IsNewUser";
        /// <summary>
        /// Stored as a text, where "false" means that the tutorial is over. With nothing stored,
        /// IsTutorialOver reads "" and answers no, while IsTutorialPending reads "false" and leaves
        /// the answer to IsNewUser.
        /// </summary>
        public const string Onboarding = "ONBOARDING";
        /// <summary>
        /// A separate setting from ONBOARDING, stored as a number. It reads as 1 when missing, and
        /// StoredProgress.FinishedStage, 4, follows the last tutorial match, 3.
        /// </summary>
        public const string OnBoardingStage = "OnBoardingStage";
        public const string ExtraMoveOnboardingDone = "extraMoveOnboardingDone";
        public const string DisplayName = "DISPLAYNAME";
        public const string Character = "Character";
        public const string Booster = "Booster";
        public const string Ability = "Ability";
        public const string Perk = "Perk";
        public const string ToggleHaptics = "TOGGLE_HAPTICS";
        public const string ToggleSound = "TOGGLE_SOUND";
        public const string ToggleMusic = "TOGGLE_MUSIC";
        /// <summary>
        /// Shares its text with Key.RuleSet, but this one is kept on the device.
        /// </summary>
        public const string RuleSet = "RuleSet";
        public const string CurrentRoom = "CurrentRoom";
        public const string FirstTurnPriority = "FirstTurnPriority";
        public const string GamesCount = "GAMES_COUNT";
        public const string LastSeenDate = "LastSeenDate";
        public const string DeviceId = "DeviceId";
    }

    /// <summary>The keys of the backend's title data.</summary>
    public static class TitleData
    {
        public const string LeagueTrophies = "LeagueTrophies";
        public const string LeagueRewards = "LeagueRewards";
        public const string OnFireAtStreak = "OnFireAtStreak";
        public const string OnFireMultiplier = "OnFireMultiplier";
    }

    /// <summary>The scenes, in the order of their indexes.</summary>
    public static class Scenes
    {
        public const string Preloader = "Preloader";
        public const string Loading = "Loading";
        public const string MainMenu = "Menu";
        /// <summary>
        /// ClientPump lets the room client's MayFollow answer true for this name only, so the text
        /// must match the name of the loaded scene.
        /// </summary>
        public const string MultiplayerGame = "GameMultiplayer";
    }
}
