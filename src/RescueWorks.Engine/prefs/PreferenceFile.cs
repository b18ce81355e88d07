using System.Text.Encodings.Web;
using System.Text.Json;

namespace RescueWorks.Engine.Prefs;

/// <summary>
/// The on-disk form: <c>{"version":1,"ints":{…},"floats":{…}}</c>, keys sorted so the file diffs well.
/// Reading keeps what it can: one bad entry costs that entry, never the rest of the save.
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

    // Duplicates are read, the last one winning, and reported as damage rather than refusing the file.
    private static readonly JsonDocumentOptions ReaderOptions = new()
    {
        AllowDuplicateProperties = true,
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

    /// <summary>
    /// Reads a file entry by entry: every valid entry is kept, a bad one is dropped and named,
    /// unknown top-level entries are ignored. Only bytes that are not JSON at all make a save
    /// damaged, and only a file that looks like a save of ours counts as one.
    /// </summary>
    public static PreferenceFileReading Read(ReadOnlyMemory<byte> bytes)
    {
        if (bytes.Span.StartsWith("\uFEFF"u8))
            bytes = bytes[3..];
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes, ReaderOptions);
        }
        catch (JsonException e)
        {
            return LooksLikeASave(bytes.Span)
                ? Refused(FileVerdict.Damaged, $"not valid JSON: {e.Message}")
                : Refused(FileVerdict.Foreign, "not JSON");
        }
        using (document)
            return ReadRoot(document.RootElement);
    }

    // A save of ours that broke: empty, zero-filled by a crash, or a JSON object cut short.
    // Anything else (a text file, a picture) is not ours to move or overwrite.
    private static bool LooksLikeASave(ReadOnlySpan<byte> bytes)
    {
        var text = bytes.TrimStart(" \t\r\n"u8);
        return text.IsEmpty || text[0] == (byte)'{' || !text.ContainsAnyExcept((byte)0);
    }

    private static PreferenceFileReading Refused(FileVerdict verdict, string reason) =>
        new(verdict, new MemoryPreferenceStore(), [], null, reason);

    private static PreferenceFileReading ReadRoot(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
            return Refused(FileVerdict.Foreign, $"a JSON {root.ValueKind.ToString().ToLowerInvariant()}, not an object");
        var into = new MemoryPreferenceStore();
        var dropped = new List<string>();
        var sections = new List<(bool Ints, JsonElement Entries)>();
        int? version = null;
        var ours = false;
        foreach (var property in root.EnumerateObject())
        {
            switch (NameOf(property))
            {
                case "version":
                    ours = true;
                    // one that is not a number is read as the current layout, like a missing one
                    if (property.Value.ValueKind == JsonValueKind.Number && property.Value.TryGetInt32(out var v))
                        version = v;
                    break;
                case "ints" or "floats" when property.Value.ValueKind == JsonValueKind.Object:
                    ours = true;
                    sections.Add((property.NameEquals("ints"), property.Value));
                    break;
                case "ints" or "floats":
                    ours = true;
                    dropped.Add($"\"{property.Name}\" (not an object)");
                    break;
                // anything else was written by something newer or by hand: ignored, not fatal
            }
        }
        if (!ours)
            return Refused(FileVerdict.Foreign, "none of \"version\", \"ints\", \"floats\"");

        // Version 1 is the only layout there has been; a file without a version is read as it.
        // A newer layout keeps these two sections (its own reason to bump the number aside), so
        // its progress still shows even though it is never overwritten.
        foreach (var (_, entries) in sections.Where(s => s.Ints))
            ReadInts(entries, into, dropped);
        foreach (var (_, entries) in sections.Where(s => !s.Ints))
            ReadFloats(entries, into, dropped);
        var verdict = version > Version ? FileVerdict.Newer : FileVerdict.Save;
        return new PreferenceFileReading(verdict, into, dropped, version, null);
    }

    private static void ReadInts(JsonElement section, MemoryPreferenceStore into, List<string> dropped)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in section.EnumerateObject())
        {
            if (NameOf(entry) is not { } key)
            {
                dropped.Add("a key that is not well-formed text");
                continue;
            }
            if (!seen.Add(key))
                dropped.Add($"\"{key}\" (written twice; the last one kept)");
            if (AsInt(entry.Value) is { } value)
                into.PutInt(key, value);
            else
                dropped.Add($"int \"{key}\" ({entry.Value.GetRawText()} is not a 32-bit integer)");
        }
    }

    private static void ReadFloats(JsonElement section, MemoryPreferenceStore into, List<string> dropped)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in section.EnumerateObject())
        {
            if (NameOf(entry) is not { } key)
            {
                dropped.Add("a key that is not well-formed text");
                continue;
            }
            if (!seen.Add(key))
                dropped.Add($"\"{key}\" (written twice; the last one kept)");
            if (into.Ints.ContainsKey(key))
                dropped.Add($"float \"{key}\" (also an int; the int kept)");
            else if (entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetSingle(out var value) && float.IsFinite(value))
                into.PutFloat(key, value);
            else
                dropped.Add($"float \"{key}\" ({entry.Value.GetRawText()} is not a finite 32-bit float)");
        }
    }

    // A whole number written as 3.0 or 3e2 (another tool, a hand edit) is still that number.
    private static int? AsInt(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Number)
            return null;
        if (value.TryGetInt32(out var exact))
            return exact;
        return value.TryGetDouble(out var number) && number == Math.Floor(number) && number is >= int.MinValue and <= int.MaxValue
            ? (int)number
            : null;
    }

    // JSON escapes can spell a lone surrogate, which no .NET string key may hold.
    private static string? NameOf(JsonProperty property)
    {
        try
        {
            return MemoryPreferenceStore.IsWellFormed(property.Name) ? property.Name : null;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}
