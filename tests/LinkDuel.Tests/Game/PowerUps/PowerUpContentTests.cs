using LinkDuel.Engine.Content;
using LinkDuel.Game;

namespace LinkDuel.Tests.Game.PowerUps;

public sealed class PowerUpContentTests
{
    [Fact]
    public void APieceThatDoesNotExistIsReportedWhoeverNamesIt()
    {
        using var content = new TempFolder();
        foreach (var file in Directory.EnumerateFiles(GameContent.DefaultFolder, "*", SearchOption.AllDirectories))
        {
            var copy = content.PathOf(Path.GetRelativePath(GameContent.DefaultFolder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        Spoil("pieces/spawner.json", "-4", "-91");
        Spoil("boosters/billiard.json", "150", "-92");
        Spoil("boosters/item-drop.json", "-4", "-93");
        Spoil("abilities/spawn-rockets.json", "-3", "-94");
        Spoil("perks/mini-star.json", "160", "-95");

        var faults = Assert.Throws<ContentException>(() => GameContent.Load(content.Path)).Faults;
        Assert.Equal(["-91", "-92", "-93", "-94", "-95"], faults.Select(static fault => fault.Split(' ')[^1]));

        void Spoil(string file, string index, string unknown) =>
            File.WriteAllText(content.PathOf(file), File.ReadAllText(content.PathOf(file)).Replace(index, unknown));
    }
}
