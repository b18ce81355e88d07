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

    public const string Ints = "ints";
    public const string Floats = "floats";

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // Keeps non-ASCII keys readable; quotes, backslashes and control characters are still escaped.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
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

    /// <summary>Reads a file entry by entry; see <see cref="PreferenceFileParser"/>.</summary>
    /// <param name="cut">The file goes on past these bytes (it is bigger than the store reads).</param>
    public static PreferenceFileReading Read(ReadOnlyMemory<byte> bytes, bool cut = false) => PreferenceFileParser.Parse(bytes, cut);
}
