using System.Text.Encodings.Web;
using System.Text.Json;

namespace RescueWorks.Engine.Prefs;

/// <summary>
/// The on-disk form: <c>{"version":1,"ints":{…},"floats":{…}}</c>, keys sorted so the file diffs well.
/// Reading is strict: anything this class would not have written is refused, so a damaged file is
/// never half-loaded.
/// </summary>
internal static class PreferenceFile
{
    public const int Version = 1;

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // Keeps non-ASCII keys readable; quotes, backslashes and control characters are still escaped.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static readonly JsonDocumentOptions ReaderOptions = new()
    {
        AllowDuplicateProperties = false,
    };

    /// <summary>The file's bytes. Floats JSON cannot hold (NaN, infinities) are left out and named to <paramref name="skipped"/>.</summary>
    public static byte[] Write(IReadOnlyDictionary<string, int> ints, IReadOnlyDictionary<string, float> floats, Action<string> skipped)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteNumber("version", Version);
            writer.WriteStartObject("ints");
            foreach (var key in ints.Keys.Order(StringComparer.Ordinal))
                writer.WriteNumber(key, ints[key]);
            writer.WriteEndObject();
            writer.WriteStartObject("floats");
            foreach (var key in floats.Keys.Order(StringComparer.Ordinal))
            {
                var value = floats[key];
                if (float.IsFinite(value))
                    writer.WriteNumber(key, value);
                else
                    skipped(key);
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>Fills <paramref name="into"/> from the file's bytes.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a preferences file; the message says why.</exception>
    public static void Read(ReadOnlyMemory<byte> bytes, MemoryPreferenceStore into)
    {
        var span = bytes.Span;
        if (span.StartsWith("\uFEFF"u8))
            bytes = bytes[3..];
        try
        {
            using var document = JsonDocument.Parse(bytes, ReaderOptions);
            ReadRoot(document.RootElement, into);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"not valid JSON: {e.Message}", e);
        }
        catch (InvalidOperationException e)
        {
            // Text that parses but cannot become a .NET string (an escaped lone surrogate).
            throw new InvalidDataException($"unreadable text: {e.Message}", e);
        }
    }

    private static void ReadRoot(JsonElement root, MemoryPreferenceStore into)
    {
        if (root.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException($"expected an object, found {root.ValueKind}");
        JsonElement? ints = null, floats = null;
        int? version = null;
        foreach (var property in root.EnumerateObject())
        {
            switch (property.Name)
            {
                case "version":
                    if (property.Value.ValueKind != JsonValueKind.Number || !property.Value.TryGetInt32(out var v))
                        throw new InvalidDataException("\"version\" is not an integer");
                    version = v;
                    break;
                case "ints":
                    ints = Section(property);
                    break;
                case "floats":
                    floats = Section(property);
                    break;
                default:
                    throw new InvalidDataException($"unknown entry \"{property.Name}\"");
            }
        }
        if (version != Version)
            throw new InvalidDataException(version is null ? "no \"version\"" : $"unsupported version {version}");

        if (ints is { } intSection)
        {
            foreach (var entry in intSection.EnumerateObject())
            {
                if (entry.Value.ValueKind != JsonValueKind.Number || !entry.Value.TryGetInt32(out var value))
                    throw new InvalidDataException($"int \"{entry.Name}\" is not a 32-bit integer");
                into.PutInt(CheckedKey(entry.Name), value);
            }
        }
        if (floats is { } floatSection)
        {
            foreach (var entry in floatSection.EnumerateObject())
            {
                if (entry.Value.ValueKind != JsonValueKind.Number || !entry.Value.TryGetSingle(out var value) || !float.IsFinite(value))
                    throw new InvalidDataException($"float \"{entry.Name}\" is not a finite 32-bit float");
                if (into.Ints.ContainsKey(entry.Name))
                    throw new InvalidDataException($"\"{entry.Name}\" is both an int and a float");
                into.PutFloat(CheckedKey(entry.Name), value);
            }
        }
    }

    private static JsonElement Section(JsonProperty property) =>
        property.Value.ValueKind == JsonValueKind.Object
            ? property.Value
            : throw new InvalidDataException($"\"{property.Name}\" is not an object");

    // JSON escapes can spell a lone surrogate. System.Text.Json refuses to turn one into a string,
    // but the store would throw on such a key, so check rather than rely on that.
    private static string CheckedKey(string key) =>
        MemoryPreferenceStore.IsWellFormed(key) ? key : throw new InvalidDataException("a key is not well-formed Unicode text");
}
