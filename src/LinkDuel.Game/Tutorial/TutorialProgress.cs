using LinkDuel.Engine.Storage;
using Keys = LinkDuel.Game.Common.Constants.Settings;

namespace LinkDuel.Game.Tutorial;

/// <summary>
/// The milestones that the device remembers. Nothing between them is stored, so a match that is left half-way begins
/// again with its first step.
/// </summary>
public sealed class TutorialProgress(SettingsStore settings)
{
    private const int BoosterStage = 2;
    private const int AbilityStage = 3;
    private const int NewUserAgainstTheBot = 2;

    private static readonly int[] OnboardingRuleSets =
        [ItemKeys.BasicsRuleSet, ItemKeys.BoosterRuleSet, ItemKeys.AbilityRuleSet];

    /// <summary>The match that is due.</summary>
    public TutorialStage Stage => settings.IsTutorialOver ? TutorialStage.None : settings.OnBoardingStage switch
    {
        BoosterStage => TutorialStage.Booster,
        AbilityStage => TutorialStage.Ability,
        _ => TutorialStage.Basics,
    };

    public bool IsExtraMoveExplained => settings.GetString(Keys.ExtraMoveOnboardingDone, "false") != "false";

    public void NoteExtraMoveExplained() => settings.SetString(Keys.ExtraMoveOnboardingDone, "true");

    public void NoteBotMatchLaunched() => settings.SetInt(Keys.IsNewUser, NewUserAgainstTheBot);

    public void PassBasics() => settings.SetInt(Keys.OnBoardingStage, BoosterStage);

    public void PassBooster()
    {
        settings.SetInt(Keys.OnBoardingStage, AbilityStage);
        settings.SetInt(Keys.RuleSet, ItemKeys.AbilityRuleSet);
    }

    public void Finish()
    {
        settings.SetInt(Keys.RuleSet, ItemKeys.DefaultRuleSet);
        NoteExtraMoveExplained();
        settings.SetString(Keys.Onboarding, "false");
        settings.SetInt(Keys.OnBoardingStage, StoredProgress.FinishedStage);
        settings.SetInt(Keys.IsNewUser, 0);
    }

    /// <summary>Keeps a scripted board from being played again as an ordinary match.</summary>
    public void ForgetTutorialRules()
    {
        if (OnboardingRuleSets.Contains(settings.GetInt(Keys.RuleSet, ItemKeys.DefaultRuleSet)))
        {
            settings.SetInt(Keys.RuleSet, ItemKeys.DefaultRuleSet);
        }
    }
}
