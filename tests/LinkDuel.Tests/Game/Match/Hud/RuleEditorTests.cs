/*
 * Opens the rule editor on a fixed rule set, types into its inputs and clicks OK. The callback
 * given in the constructor stores the edited rules in confirmed, so each test can tell an accepted
 * edit from a refused one.
 */
using LinkDuel.Engine.Scenes;
using LinkDuel.Engine.Widgets;
using LinkDuel.Game.Common;
using LinkDuel.Game.Match.Hud;
using LinkDuel.Game.Match.Rules;
using LinkDuel.Harness;
using LinkDuel.Tests.Game.Presentation;

namespace LinkDuel.Tests.Game.Match.Hud;

public sealed class RuleEditorTests : WidgetTest
{
    private readonly ScriptableDebugSettings rules = new() { Key = ItemKeys.DefaultRuleSet, AllowDiagonal = false };
    private readonly RuleEditor editor;
    /// <summary>
    /// Stays null until the editor confirms, which is how a refusal is recognised.
    /// </summary>
    private ScriptableDebugSettings? confirmed;

    public RuleEditorTests()
    {
        editor = Place(new RuleEditor(() => rules, edited => confirmed = edited));
        editor.Open();
        World.RunFor(0.5);
    }

    [Fact]
    public void OnlyWhatWasFilledInChanges()
    {
        editor.InputsOf("Time per round")[0].Text = "12.5";
        // A blank input keeps the old value, and a grid size with only one side filled in keeps
        // both old sides.
        editor.InputsOf("Rounds per match")[0].Text = "";
        (editor.InputsOf("Grid size")[0].Text, editor.InputsOf("Grid size")[1].Text) = ("9", "");
        editor.Find<Toggle>()!.IsOn = true;

        Game.Click("OK");

        Assert.Equal(rules with { TimePerRound = 12.5f, AllowDiagonal = true }, confirmed);
    }

    /// <summary>
    /// The cases are a fraction where a whole number is needed, text that parses to no usable
    /// number, a zero speed and a negative size.
    /// </summary>
    [Theory]
    [InlineData("Rounds per match", "2.5")]
    [InlineData("Time per round", "NaN")]
    [InlineData("Game speed", "0")]
    [InlineData("Grid size", "-3")]
    public void AnUnusableNumberIsPointedOutAndNothingIsConfirmed(string name, string text)
    {
        editor.InputsOf(name)[0].Text = text;

        Game.Click("OK");

        Assert.Null(confirmed);
        Assert.Contains($"Check \"{name}\"", Game.Texts);
    }
}
