/*
 * Follows the longest allowed nickname through a real match, from the versus screen over the
 * opponent's panel to the results, and checks that it is shrunk or cut only within limits. The
 * match is ended by giving up, so the long-named rival wins and its name appears in the winning
 * line. The short name of the other player serves as the control that must keep its full size.
 */
using LinkDuel.Engine.Scenes;
using LinkDuel.Engine.Widgets;
using LinkDuel.Game.Common;
using LinkDuel.Game.Meta.Profile;
using LinkDuel.Game.Presentation.Theme;
using LinkDuel.Harness;
using LinkDuel.Harness.Matches;
using LinkDuel.Tests.Game.Online;

namespace LinkDuel.Tests.Game.Match.Hud;

public sealed class PlayerNameTests : OnlineTest
{
    [Fact]
    public void TheWidestNameStaysReadableFromTheVersusScreenToTheResultsAndAShortOneIsUntouched()
    {
        // PadLeft fills up to the full length, so the name is all W but for a closing "1".
        var widest = "1".PadLeft(NicknameManager.LongestName, 'W');
        var (robin, rival) = (World.Join("Robin"), World.Join(widest));
        Pairing.Meet([robin, rival], ItemKeys.DefaultRuleSet);
        World.RunUntil(() => robin.IsBetweenMoves, what: "the first move");
        robin.Match.Director.GiveUp();
        World.RunUntil(() => robin.Texts.Contains("CONTINUE"), what: "the results");

        var hud = robin.Match.Hud;
        foreach (var place in new Node[] { robin.Services.Versus, hud.Theirs, hud.Results })
        {
            var names = place.FindAll<Label>().Where(label => label.Text.StartsWith("WWW", StringComparison.Ordinal));
            Assert.NotEmpty(names);
            Assert.All(names, label => Assert.InRange(label.FontSize, PlayerNames.Floor * label.Style.Size, label.Style.Size));
            // A label may fold the name, cut it with an ellipsis or add words. Without line
            // breaks, the part before the first ellipsis or space must still begin the name:
            // "WWW\nW… WINS!" gives "WWWW".
            Assert.All(names, label => Assert.StartsWith(Unfolded(label).Split('…', ' ')[0], widest, StringComparison.Ordinal));
        }

        Assert.Contains(hud.Results.FindAll<Label>(), label => label.Text.EndsWith("… WINS!", StringComparison.Ordinal));
        var robins = new Node[] { robin.Services.Versus, hud.Mine, hud.Results }.SelectMany(place => place.FindAll<Label>());
        Assert.Equal(3, robins.Count(label => label.Text == "Robin" && label.FontSize == label.Style.Size));

        static string Unfolded(Label label) => label.Text.Replace("\n", "");
    }
}
