/*
 * Tests the settings store against real files in a temporary folder. Opening a second store on the
 * same path stands for a restart, so whatever it returns must have reached the disk.
 */
using LinkDuel.Engine.Storage;
using Microsoft.Extensions.Logging.Abstractions;

namespace LinkDuel.Tests.Engine.Storage;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly TempFolder folder = new();

    private string SettingsPath => folder.PathOf("settings.json");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void ChangesSurviveARestartWithTheirTypes()
    {
        var before = Open();
        before.SetInt("Booster", 3000);
        before.SetString("Name", "007");
        before.SetString("Room", "abc");
        before.DeleteKey("Room");

        var after = Open();

        Assert.Equal(3000, after.GetInt("Booster"));
        Assert.Equal("007", after.GetString("Name"));
        // The text "007" must not be taken for a number, so the fallback comes back.
        Assert.Equal(-1, after.GetInt("Name", -1));
        Assert.False(after.HasKey("Room"));
    }

    /// <summary>
    /// Covers an empty file, a JSON null, one cut short and one whose value has an unusable type.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{ \"Booster\": 30")]
    [InlineData("{ \"Booster\": [] }")]
    public void AnUnreadableFileIsSetAsideAndTheStoreStartsEmpty(string damaged)
    {
        File.WriteAllText(SettingsPath, damaged);

        var store = Open();
        store.SetInt("Perk", 5000);

        Assert.False(store.HasKey("Booster"));
        Assert.Equal(damaged, File.ReadAllText(SettingsPath + ".unreadable"));
        Assert.Equal(5000, Open().GetInt("Perk"));
    }

    [Fact]
    public void AWriteThatCannotFinishLeavesTheOldFileAndTheGameRunning()
    {
        var store = Open();
        store.SetInt("Perk", 5000);
        // A folder of this name blocks the temporary file that the store writes first, so the save
        // fails before settings.json is touched.
        Directory.CreateDirectory(SettingsPath + ".tmp");

        store.SetInt("Perk", 5001);

        Assert.Equal(5001, store.GetInt("Perk"));
        Assert.Equal(5000, Open().GetInt("Perk"));
    }

    private SettingsStore Open() => new(SettingsPath, NullLogger.Instance);
}
