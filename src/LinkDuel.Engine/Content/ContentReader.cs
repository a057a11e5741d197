using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using LinkDuel.Engine.Drawing;

namespace LinkDuel.Engine.Content;

/// <summary>
/// Reads a content folder strictly, and gathers every fault with its file instead of stopping at the first. In JSON a
/// colour is "#rrggbb", a vector is [x, y] and a picture is its name in the art folder.
/// </summary>
public sealed class ContentReader
{
    private readonly string root;
    private readonly List<string> faults = [];
    private readonly List<Action> deferred = [];
    private JsonSerializerOptions json = new(JsonSerializerOptions.Strict)
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        AllowOutOfOrderMetadataProperties = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    private string file = "";

    public ContentReader(string root)
    {
        this.root = root;
        Art = new ArtLibrary(Path.Combine(root, "art"), (path, fault) => faults.Add($"{NameOf(path)}: {fault}"));
        ReadAs<float[], Vector2>(
            pair => pair is [var x, var y] ? new(x, y) : throw new JsonException("Expected [x, y]."));
        ReadAs<string, Color>(text =>
        {
            Check(Color.TryParse(text, out var color), $"\"{text}\" is no colour");
            return color;
        });
        ReadAs<string, Picture>(name =>
        {
            Check(Art.Contains(name), $"there is no picture \"{name}\"");
            return name;
        });
    }

    public ArtLibrary Art { get; }

    /// <summary>Teaches the reader, for the files still to come, a type that is written as something simpler.</summary>
    public void ReadAs<TWritten, T>(Func<TWritten, T> convert) =>
        json = new JsonSerializerOptions(json) { Converters = { new Converter<TWritten, T>(convert) } };

    /// <summary>
    /// Reads one file, or gives null and notes the fault. A record may check itself: <see cref="IChecked"/>.
    /// </summary>
    public T? Read<T>(string path)
        where T : class
    {
        file = path;
        try
        {
            var record = JsonSerializer.Deserialize<T>(File.ReadAllBytes(Path.Combine(root, path)), json);
            Check(record is not null, "is empty");
            (record as IChecked)?.Check(this);
            return record;
        }
        catch (Exception exception) when (exception is JsonException or IOException or NotSupportedException)
        {
            Check(false, exception.Message);
            return null;
        }
    }

    /// <summary>Reads every JSON file of a folder, by file name without the extension, in name order.</summary>
    public IReadOnlyDictionary<string, T> ReadFolder<T>(string folder)
        where T : class
    {
        SortedDictionary<string, T> records = new(StringComparer.Ordinal);
        foreach (var path in FilesIn(Path.Combine(root, folder), "*.json"))
        {
            if (Read<T>(NameOf(path)) is { } record)
            {
                records[Path.GetFileNameWithoutExtension(path)] = record;
            }
        }

        return records;
    }

    /// <summary>Notes a fault of the file being read, or last read, unless a condition holds.</summary>
    public void Check(bool condition, string fault) => Check(file, condition, fault);

    public void Check(string path, bool condition, string fault)
    {
        if (!condition)
        {
            faults.Add($"{path}: {fault}");
        }
    }

    /// <summary>A check that is made once everything is read: for keys into other files.</summary>
    public void CheckLater(Func<bool> condition, string fault)
    {
        var origin = file;
        deferred.Add(() => Check(origin, condition(), fault));
    }

    /// <exception cref="ContentException">Anything read had a fault.</exception>
    public void Finish()
    {
        deferred.ForEach(static check => check());
        if (faults.Count > 0)
        {
            throw new ContentException(faults);
        }
    }

    internal static IEnumerable<string> FilesIn(string folder, string pattern) => Directory.Exists(folder)
        ? Directory.EnumerateFiles(folder, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)
        : [];

    private string NameOf(string path) => Path.GetRelativePath(root, path).Replace('\\', '/');

    private sealed class Converter<TWritten, T>(Func<TWritten, T> convert) : JsonConverter<T>
    {
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            convert(JsonSerializer.Deserialize<TWritten>(ref reader, options) ?? throw new JsonException());

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            throw new NotSupportedException("Content is only read.");
    }
}
