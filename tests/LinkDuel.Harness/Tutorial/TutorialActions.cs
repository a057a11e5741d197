using LinkDuel.Engine.Scenes;
using LinkDuel.Game.Common;
using LinkDuel.Game.Tutorial;
using LinkDuel.Game.Tutorial.Lessons;
using LinkDuel.Game.Tutorial.Views;

namespace LinkDuel.Harness.Tutorial;

/// <summary>What a player sees of the tutorial.</summary>
public static class TutorialActions
{
    extension(World world)
    {
        /// <summary>Starts the game on a device that has passed the tutorial's matches before this one.</summary>
        public TestGame StartTutorial(TutorialStage stage = TutorialStage.Basics)
        {
            var device = new Device("Robin");
            var progress = new TutorialProgress(device.Settings);
            if (stage > TutorialStage.Basics)
            {
                device.Settings.SetString(Constants.Settings.DisplayName, device.Name);
                progress.NoteExtraMoveExplained();
                progress.PassBasics();
            }

            if (stage > TutorialStage.Booster)
            {
                progress.PassBooster();
            }

            return world.Start(device);
        }
    }

    extension(TestGame game)
    {
        public Lesson? Lesson => game.Stage.Nodes.Single<Onboarding>()?.Lesson;

        /// <summary>The bubble, while the guide speaks.</summary>
        public GuideBubble? Bubble =>
            game.Coach?.Guide is { IsSpeaking: true } guide ? guide.Find<GuideBubble>() : null;

        /// <summary>What the finger taps on or drags over.</summary>
        public IReadOnlyList<Node> PointedAt => game.Coach?.Finger.Route ?? [];

        /// <summary>Whether the tutorial waits for the player.</summary>
        public bool IsPrompted => game.PointedAt.Count > 0 || game.Bubble is { AsksForTap: true };

        private Coach? Coach => game.Stage.Nodes.Single<Onboarding>()?.Find<Coach>();
    }
}
