using LinkDuel.Engine.Figures;
using LinkDuel.Engine.Sound;
using LinkDuel.Game.Board;

namespace LinkDuel.Game;

/// <summary>
/// The art, the sounds and the designers' data. It is read-only, so any number of games can share it.
/// </summary>
public sealed class GameContent
{
    /// <summary>What the splash shows, and then the menu.</summary>
    private static readonly string[] ArtByNeed =
        ["backdrops/none", "ui/", "fx/", "pieces/", "icons/", "portraits/", "items/", "characters/"];

    private GameContent(ContentReader reader)
    {
        reader.ReadAs<string, SoundScriptable>(name =>
        {
            reader.CheckLater(() => Sounds!.Contains(name), $"there is no sound \"{name}\"");
            return name;
        });
        BoardContent.TeachCells(reader);
        Art = reader.Art;
        Figures = new FigureLibrary(reader);
        Sounds = SoundBank.Read(reader);
        Prefabs = new PrefabsCollection(reader);
    }

    /// <summary>The content that is shipped beside the program.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "content");

    public ArtLibrary Art { get; }

    public FigureLibrary Figures { get; }

    public SoundBank Sounds { get; }

    public PrefabsCollection Prefabs { get; }

    /// <param name="warmsUpArt">Starts to prepare the pictures in the background, for a game with a window.</param>
    /// <exception cref="ContentException">The content has faults; it lists them all.</exception>
    public static GameContent Load(string folder, bool warmsUpArt = false)
    {
        var reader = new ContentReader(folder);
        if (warmsUpArt)
        {
            _ = reader.Art.WarmUp(ArtByNeed);
        }

        var content = new GameContent(reader);
        reader.Finish();
        return content;
    }
}
