/*
 * Turns the raw bytes of a preferences file into a verdict, the values that could be read and an
 * account of what was lost or tolerated. Parse first brings the bytes into UTF-8 the JSON reader
 * can take, then hands them to a Pass, whose Run walks the tokens once and whose Values sorts the
 * collected entries into a store. Run must come first, because Values and the flags Parse checks
 * only report what Run gathered. A syntax error ends the walk but leaves earlier findings usable.
 */
using System.Text;
using System.Text.Json;

namespace RescueWorks.Engine.Prefs;

/// <summary>
/// Reads a save token by token and keeps what it can: a bad entry costs that entry, a file cut
/// short costs what comes after the cut, and leniencies the game's own writer or a text editor
/// may have left (a NaN, a comment, a trailing comma, bytes after the end, UTF-16 text) cost
/// nothing. Only a JSON object holding "version", "ints" or "floats" counts as a save of ours;
/// anything else is somebody else's file.
/// </summary>
internal static class PreferenceFileParser
{
    /// <summary>
    /// Allow, not Skip, makes comments arrive as tokens, so that Next can pass over them and still
    /// record them.
    /// </summary>
    private static readonly JsonReaderOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Allow,
        AllowTrailingCommas = true,
    };

    /// <summary>
    /// Malformed JSON does not throw here; it shows in the verdict and reason. Foreign keeps the
    /// store from writing to the file, while Damaged lets it be mended.
    /// </summary>
    public static PreferenceFileReading Parse(ReadOnlyMemory<byte> input, bool cut)
    {
        var repairs = new List<string>();
        var bytes = Decode(input, repairs);
        var text = bytes.AsSpan().Trim(" \t\r\n"u8);
        // what a crash leaves of a save: nothing, or zeros where the data never reached the disk
        if (text.IsEmpty || !text.ContainsAnyExcept((byte)0))
        {
            // A blank stretch that reaches the read limit is no crash remnant, so it counts as
            // foreign and stays untouched.
            return cut
                ? Refused(FileVerdict.Foreign, $"bigger than {FilePreferenceStore.MaxFileBytes} bytes")
                : Refused(FileVerdict.Damaged, text.IsEmpty ? "empty" : "zero-filled") with { Incomplete = Both() };
        }
        var parse = new Pass(QuoteNamedNumbers(bytes));
        parse.Run();
        if (cut)
            repairs.Add($"bigger than {FilePreferenceStore.MaxFileBytes} bytes");
        if (!parse.Ours)
            return cut && parse.Error is not null
                ? Refused(FileVerdict.Foreign, $"bigger than {FilePreferenceStore.MaxFileBytes} bytes")
                : Refused(FileVerdict.Foreign, parse.NotObject is { } kind ? $"a JSON {kind}, not an object"
                    : parse.Error is not null ? "not JSON" : "none of \"version\", \"ints\", \"floats\"");
        if (parse.Comments)
            repairs.Add("comments");
        if (parse.TrailingBytes)
            repairs.Add("bytes after the end");

        // A section stays incomplete until Run has read its closing brace. If a save is cut inside
        // "floats" after a whole "ints", only "floats" remains here and the verdict is Damaged.
        var incomplete = Both();
        incomplete.ExceptWith(parse.Completed);
        // The writer always writes both sections, but a hand-made save may hold only its ints: a
        // missing "floats" costs nothing unless a misnamed section (an unknown object) stands in for it.
        if (parse.Error is null && !parse.Present.Contains(PreferenceFile.Floats) && !parse.UnknownSection)
            incomplete.Remove(PreferenceFile.Floats);
        var (values, dropped, lost) = parse.Values();
        // A missing version is null, and null > 1 is false, so the file is judged as the current
        // layout. Newer is tested first, so a cut file from a newer version is not taken for one
        // to mend. A save lacking only its last brace has both sections complete and stays Save.
        var verdict = parse.Version > PreferenceFile.Version ? FileVerdict.Newer
            : incomplete.Count > 0 ? FileVerdict.Damaged
            : FileVerdict.Save;
        var reason = parse.Error is { } error ? $"not valid JSON: {error}"
            : incomplete.Count > 0 ? $"no {string.Join(" or ", incomplete.Order(StringComparer.Ordinal).Select(s => $"\"{s}\""))} section"
            : null;
        return new PreferenceFileReading(verdict, values, dropped, parse.Version, reason)
        {
            Lost = lost,
            Incomplete = incomplete,
            Repairs = repairs,
        };
    }

    private static HashSet<string> Both() => new(StringComparer.Ordinal) { PreferenceFile.Ints, PreferenceFile.Floats };

    private static PreferenceFileReading Refused(FileVerdict verdict, string reason) =>
        new(verdict, new MemoryPreferenceStore(), [], null, reason);

    // A UTF-8 byte-order mark is dropped; UTF-16 text (a Windows editor's "Unicode") becomes UTF-8.
    private static byte[] Decode(ReadOnlyMemory<byte> input, List<string> repairs)
    {
        var span = input.Span;
        if (span.StartsWith("\uFEFF"u8))
            return span[3..].ToArray();
        // Without a mark, the zero half of an ASCII first character gives the byte order away: "{"
        // is 7B 00 in little-endian and 00 7B in big-endian. Two zero bytes match neither, so a
        // zero-filled file reaches Parse's check unchanged.
        Encoding? wide = span.StartsWith((ReadOnlySpan<byte>)[0xFF, 0xFE]) || (span.Length >= 2 && span[0] != 0 && span[1] == 0) ? Encoding.Unicode
            : span.StartsWith((ReadOnlySpan<byte>)[0xFE, 0xFF]) || (span.Length >= 2 && span[0] == 0 && span[1] != 0) ? Encoding.BigEndianUnicode
            : null;
        if (wide is null)
            return span.ToArray();
        repairs.Add("UTF-16 text");
        // The mask drops an odd last byte, half a UTF-16 unit: of 7 bytes, 6 are decoded.
        var decoded = wide.GetString(span[..(span.Length & ~1)]);
        return Encoding.UTF8.GetBytes(decoded.TrimStart('\uFEFF'));
    }

    // NaN and the infinities are not JSON: written as strings they stay one entry that does not read.
    private static byte[] QuoteNamedNumbers(byte[] bytes)
    {
        if (bytes.AsSpan().IndexOfAny("NI"u8) < 0)
            return bytes;
        var output = new List<byte>(bytes.Length + 8);
        var inString = false;
        for (var i = 0; i < bytes.Length; i++)
        {
            var b = bytes[i];
            if (inString)
            {
                output.Add(b);
                // The byte after a backslash is copied along with it, so an escaped quote does not
                // end the string early.
                if (b == '\\' && i + 1 < bytes.Length)
                    output.Add(bytes[++i]);
                else if (b == '"')
                    inString = false;
                continue;
            }
            if (b == '"')
                inString = true;
            var rest = bytes.AsSpan(i);
            // In {"a":NaN} the word length at N is 3 and the output becomes {"a":"NaN"}. AsFloat
            // later refuses the string, so only that entry is lost instead of the parse stopping
            // there.
            var word = rest.StartsWith("NaN"u8) ? 3 : rest.StartsWith("-Infinity"u8) ? 9 : rest.StartsWith("Infinity"u8) ? 8 : 0;
            if (word == 0)
            {
                output.Add(b);
                continue;
            }
            output.Add((byte)'"');
            output.AddRange(rest[..word]);
            output.Add((byte)'"');
            i += word - 1;
        }
        return [.. output];
    }

    /// <summary>One pass over the tokens; stops at the first that does not read.</summary>
    private sealed class Pass(byte[] bytes)
    {
        /// <summary>
        /// A null Value marks an entry that was there but did not read; Raw keeps its text for the
        /// report. Lists in file order, unlike dictionaries, keep a key written twice visible until
        /// Values settles it.
        /// </summary>
        private readonly List<(string Key, int? Value, string Raw)> _ints = [];
        private readonly List<(string Key, float? Value, string Raw)> _floats = [];
        private readonly List<string> _dropped = [];

        /// <summary>
        /// Set once a known name is met, even if its value is unusable or a later token fails; this
        /// separates a damaged save from a foreign file.
        /// </summary>
        public bool Ours { get; private set; }
        public int? Version { get; private set; }
        public string? NotObject { get; private set; }
        public string? Error { get; private set; }
        public bool Comments { get; private set; }
        public bool TrailingBytes { get; private set; }
        /// <summary>
        /// Holds sections read through to their closing brace, while Present holds names that
        /// appeared at all: a "floats" that is a number is present but not completed.
        /// </summary>
        public HashSet<string> Completed { get; } = new(StringComparer.Ordinal);
        public HashSet<string> Present { get; } = new(StringComparer.Ordinal);
        public bool UnknownSection { get; private set; }

        public void Run()
        {
            var reader = new Utf8JsonReader(bytes, Options);
            try
            {
                Next(ref reader);
                if (reader.TokenType != JsonTokenType.StartObject)
                {
                    NotObject = reader.TokenType switch
                    {
                        JsonTokenType.StartArray => "array",
                        JsonTokenType.String => "string",
                        JsonTokenType.Number => "number",
                        JsonTokenType.True or JsonTokenType.False => "boolean",
                        _ => "null",
                    };
                    return;
                }
                // The loop ends at the root's closing brace and reads no further, so bytes after
                // it cannot cause a syntax error.
                while (Next(ref reader) == JsonTokenType.PropertyName)
                {
                    var name = NameOf(ref reader);
                    Next(ref reader);
                    if (name is not null)
                        Present.Add(name);
                    switch (name)
                    {
                        case "version":
                            Ours = true;
                            // one that is not a number is read as the current layout, like a missing one
                            if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var v))
                                Version = v;
                            else
                                reader.Skip();
                            break;
                        case PreferenceFile.Ints or PreferenceFile.Floats when reader.TokenType == JsonTokenType.StartObject:
                            Ours = true;
                            Section(ref reader, name == PreferenceFile.Ints);
                            // Reached only when Section returns; a cut inside it throws past this
                            // line.
                            Completed.Add(name);
                            break;
                        case PreferenceFile.Ints or PreferenceFile.Floats:
                            Ours = true;
                            _dropped.Add($"\"{name}\" (not an object)");
                            reader.Skip();
                            break;
                        default:
                            // written by something newer or by hand: ignored, not fatal
                            UnknownSection |= reader.TokenType == JsonTokenType.StartObject;
                            reader.Skip();
                            break;
                    }
                }
                var rest = bytes.AsSpan((int)reader.BytesConsumed).Trim(" \t\r\n\0"u8);
                TrailingBytes = !rest.IsEmpty;
            }
            catch (JsonException e)
            {
                // What was gathered before the error stays in the lists and flags, which is how a
                // cut file keeps its early entries.
                Error = e.Message;
            }
        }

        private void Section(ref Utf8JsonReader reader, bool ints)
        {
            // an entry counts once the token after it has read: a value at a cut may itself be cut
            (string Key, int? Int, float? Float, string Raw)? pending = null;
            while (true)
            {
                var token = Next(ref reader);
                // Say a section's data ends after "a":1,"b":12. Reading the key "b" confirms a =
                // 1, but nothing follows 12, so Next throws and b is not kept. The closing brace
                // confirms a section's last entry in the same way.
                if (pending is { } p)
                {
                    if (ints)
                        _ints.Add((p.Key, p.Int, p.Raw));
                    else
                        _floats.Add((p.Key, p.Float, p.Raw));
                    pending = null;
                }
                if (token == JsonTokenType.EndObject)
                    return;
                var key = NameOf(ref reader);
                Next(ref reader);
                // Taken before any Skip, which moves the reader off the value.
                var raw = reader.TokenType switch
                {
                    JsonTokenType.String => $"\"{Encoding.UTF8.GetString(reader.ValueSpan)}\"",
                    JsonTokenType.StartObject => "an object",
                    JsonTokenType.StartArray => "an array",
                    _ => Encoding.UTF8.GetString(reader.ValueSpan),
                };
                if (key is null)
                {
                    reader.Skip();
                    _dropped.Add("a key that is not well-formed text");
                    continue;
                }
                if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray)
                {
                    // Skip reads up to the matching close, so a nested value is known to be whole
                    // and needs no pending step.
                    reader.Skip();
                    if (ints)
                        _ints.Add((key, null, raw));
                    else
                        _floats.Add((key, null, raw));
                    continue;
                }
                pending = (key, ints ? AsInt(ref reader) : null, ints ? null : AsFloat(ref reader), raw);
            }
        }

        /// <summary>
        /// Call once, after Run: it appends to the shared dropped list, so a second call would
        /// repeat messages. Ints go first, which makes an int win over a float of the same key in
        /// whatever order the sections stand.
        /// </summary>
        public (MemoryPreferenceStore Values, List<string> Dropped, HashSet<string> Lost) Values()
        {
            var into = new MemoryPreferenceStore();
            var lost = new HashSet<string>(StringComparer.Ordinal);
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var (key, value, raw) in _ints)
            {
                if (!seen.Add(key))
                    _dropped.Add($"\"{key}\" (written twice; the last one kept)");
                if (value is { } v)
                    into.PutInt(key, v);
                else
                {
                    _dropped.Add($"int \"{key}\" ({raw} is not a 32-bit integer)");
                    lost.Add(key);
                }
            }
            seen.Clear();
            foreach (var (key, value, raw) in _floats)
            {
                if (!seen.Add(key))
                    _dropped.Add($"\"{key}\" (written twice; the last one kept)");
                if (into.Ints.ContainsKey(key))
                    _dropped.Add($"float \"{key}\" (also an int; the int kept)");
                else if (value is { } v)
                    into.PutFloat(key, v);
                else
                {
                    _dropped.Add($"float \"{key}\" ({raw} is not a finite 32-bit float)");
                    lost.Add(key);
                }
            }
            // A key is lost only if no value for it survived. With "a":1 and then "a":"x", the
            // second entry marks a as lost, but the store still holds 1, so the mark is removed.
            lost.RemoveWhere(into.HasKey);
            return (into, _dropped, lost);
        }

        /// <summary>
        /// The reader is a struct, so it goes by ref; otherwise a copy would advance and the
        /// caller's would stay put. Running out of data becomes a JsonException, which Run catches.
        /// </summary>
        private JsonTokenType Next(ref Utf8JsonReader reader)
        {
            do
            {
                if (!reader.Read())
                    throw new JsonException("the data ends before the save does");
                Comments |= reader.TokenType == JsonTokenType.Comment;
            }
            while (reader.TokenType == JsonTokenType.Comment);
            return reader.TokenType;
        }

        // A whole number written as 3.0 or 3e2 (another tool, a hand edit) is still that number.
        private static int? AsInt(ref Utf8JsonReader reader)
        {
            if (reader.TokenType != JsonTokenType.Number)
                return null;
            if (reader.TryGetInt32(out var exact))
                return exact;
            // 3e2 gives 300, 3.5 fails the Floor test and 3e9 the range test, which guards the
            // cast against a value int cannot hold.
            return reader.TryGetDouble(out var number) && number == Math.Floor(number) && number is >= int.MinValue and <= int.MaxValue
                ? (int)number
                : null;
        }

        /// <summary>
        /// A number beyond a float's range, such as 1e39, is refused instead of entering the store
        /// as infinity.
        /// </summary>
        private static float? AsFloat(ref Utf8JsonReader reader) =>
            reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out var value) && float.IsFinite(value) ? value : null;

        // JSON escapes can spell a lone surrogate, which no .NET string key may hold.
        private static string? NameOf(ref Utf8JsonReader reader)
        {
            try
            {
                var name = reader.GetString();
                return name is not null && MemoryPreferenceStore.IsWellFormed(name) ? name : null;
            }
            catch (InvalidOperationException)
            {
                // The caller decides what null costs: a section drops the entry, while the top
                // level treats it as an unknown name.
                return null;
            }
        }
    }
}
