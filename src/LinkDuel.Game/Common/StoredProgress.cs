using LinkDuel.Engine.Storage;

namespace LinkDuel.Game.Common;

/// <summary>What the stored settings say about the tutorial, which many parts of the game ask.</summary>
public static class StoredProgress
{
    public const int FinishedStage = 4;

    extension(SettingsStore settings)
    {
        /// <summary>Whether the player still plays offline, without a sign-in.</summary>
        public bool IsNewUser => settings.GetInt(Constants.Settings.IsNewUser, 1) != 0;

        /// <summary>Whether the tutorial was finished or skipped.</summary>
        public bool IsTutorialOver => settings.GetString(Constants.Settings.Onboarding, "") == "false";

        /// <summary>Whether the tutorial keeps the player offline; here a missing mark reads as finished.</summary>
        public bool IsTutorialPending =>
            settings.IsNewUser || settings.GetString(Constants.Settings.Onboarding, "false") != "false";

        /// <summary>The tutorial match that is due, from 1 to 3, or <see cref="FinishedStage"/>.</summary>
        public int OnBoardingStage => settings.GetInt(Constants.Settings.OnBoardingStage, 1);
    }
}
