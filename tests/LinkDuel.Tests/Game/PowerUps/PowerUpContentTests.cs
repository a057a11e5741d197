/*
 * Breaks one piece reference in each of five content files and checks that loading reports them
 * all in a single exception.
 */
using LinkDuel.Engine.Content;
using LinkDuel.Game;

namespace LinkDuel.Tests.Game.PowerUps;

public sealed class PowerUpContentTests
{
    [Fact]
    public void APieceThatDoesNotExistIsReportedWhoeverNamesIt()
    {
        using var content = TempFolder.CopyOf(GameContent.DefaultFolder);
        content.Replace("pieces/spawner.json", "-4", "-91");
        content.Replace("boosters/billiard.json", "150", "-92");
        content.Replace("boosters/item-drop.json", "-4", "-93");
        content.Replace("abilities/spawn-rockets.json", "-3", "-94");
        content.Replace("perks/mini-star.json", "160", "-95");

        var faults = Assert.Throws<ContentException>(() => GameContent.Load(content.Path)).Faults;
        // Each fault must end with the missing piece's number. The comparison also fixes the order
        // of the faults.
        Assert.Equal(["-91", "-92", "-93", "-94", "-95"], faults.Select(static fault => fault.Split(' ')[^1]));
    }
}
