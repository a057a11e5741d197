namespace LinkDuel.Game.Presentation.Scenery;

/// <summary>Every backdrop. Other content names one by its picture, such as "backdrops/encore".</summary>
public sealed class BackdropLibrary
{
    private static readonly Backdrop Blank = new("backdrops/none", Palette.Ink, Palette.Ink);

    private readonly Backdrop[] backdrops;

    internal BackdropLibrary(ContentReader content)
    {
        var entries = content.Read<Entry[]>("backdrops.json") ?? [];
        backdrops = [.. entries.Select(static entry => new Backdrop(entry.Picture, entry.Sky, entry.Ground))];
        content.ReadAs<string, Backdrop>(name =>
        {
            content.Check(this[name].Picture.Name == name, $"there is no backdrop \"{name}\"");
            return this[name];
        });
    }

    public Backdrop Default => backdrops.FirstOrDefault(Blank);

    /// <summary>The backdrop of a picture, or the default one.</summary>
    public Backdrop this[Picture? picture] =>
        backdrops.FirstOrDefault(backdrop => backdrop.Picture == picture, Default);

    /// <summary>A backdrop spelled out, which a <see cref="Backdrop"/> in a content file never is.</summary>
    private sealed record Entry(Picture Picture, Color Sky, Color Ground);
}
