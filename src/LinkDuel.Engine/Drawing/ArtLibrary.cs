using System.Collections.Concurrent;
using System.Numerics;
using LinkDuel.Engine.Content;
using LinkDuel.Engine.Scenes;
using Microsoft.Extensions.Logging;
using SkiaSharp;

namespace LinkDuel.Engine.Drawing;

/// <summary>Every SVG picture under one folder. Games on different threads may share one library.</summary>
public sealed class ArtLibrary
{
    /// <summary>Few, as the window, the sounds and the server are starting at the same time.</summary>
    private const int WarmUpThreads = 2;

    private readonly Dictionary<Picture, Artwork> artworks = [];

    /// <summary>A library without pictures.</summary>
    public ArtLibrary()
    {
    }

    internal ArtLibrary(string folder, Action<string, string> report)
    {
        foreach (var file in ContentReader.FilesIn(folder, "*.svg"))
        {
            if (Artwork.Open(file, out var fault) is { } artwork)
            {
                artworks[Path.GetRelativePath(folder, file)[..^".svg".Length].Replace('\\', '/')] = artwork;
            }
            else
            {
                report(file, fault);
            }
        }
    }

    public IEnumerable<Picture> Pictures => artworks.Keys;

    public bool Contains(Picture picture) => artworks.ContainsKey(picture);

    /// <summary>The size of the picture's view box.</summary>
    public Vector2 SizeOf(Picture picture) => artworks[picture].Size;

    /// <summary>Draws a picture by itself, for use outside a stage. The caller owns the image.</summary>
    public SKImage Rasterise(Picture picture, int width, int height) => artworks[picture].Rasterise(width, height);

    /// <summary>Prepares the pictures ahead of need, off the frame.</summary>
    /// <param name="leading">How the names begin of those that come first, in that order.</param>
    public Task WarmUp(IEnumerable<string> leading)
    {
        var inOrder = leading.Append("")
            .SelectMany(start => Pictures.Where(picture => picture.Name.StartsWith(start, StringComparison.Ordinal)))
            .Distinct();
        return Task.Run(() => Parallel.ForEach(
            Partitioner.Create(inOrder, EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = WarmUpThreads },
            picture => artworks[picture].Prepare()));
    }

    /// <summary>
    /// Logs a misspelt name when it is set, not when it is drawn, so tests without a window find it too.
    /// </summary>
    internal void Require(Picture picture, Node owner)
    {
        if (!Contains(picture))
        {
            owner.Stage.Log.LogError("{Owner} shows the picture {Picture}, which does not exist", owner.Path, picture);
        }
    }

    internal Artwork? Find(Picture picture) => artworks.GetValueOrDefault(picture);
}
