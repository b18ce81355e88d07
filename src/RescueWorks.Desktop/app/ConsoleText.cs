using System.Globalization;
using System.Text;

namespace RescueWorks.Desktop.App;

/// <summary>
/// Makes text safe for the terminal. Text from files, the environment or the command line may
/// hold escape sequences (which retitle or clear the terminal) or line breaks (which forge lines
/// of their own); they are printed as visible escapes instead.
/// </summary>
public static class ConsoleText
{
    /// <summary>The text with every control character (line breaks included) written as an escape.</summary>
    public static string Escape(string text) => Escape(text, keepLineBreaks: false);

    /// <summary>
    /// Several lines (a message and its trace): control characters escaped, line breaks kept, and
    /// every line after the first indented, so none can pass for a line of its own.
    /// </summary>
    public static string EscapeLines(string text) => Escape(text, keepLineBreaks: true);

    private static string Escape(string text, bool keepLineBreaks)
    {
        if (!text.AsSpan().ContainsAnyInRange('\0', '\u001f') && !text.Any(NeedsEscape))
            return text;
        var sb = new StringBuilder(text.Length + 16);
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (keepLineBreaks && c == '\n')
                sb.Append("\n  ");
            else if (keepLineBreaks && c == '\r' && i + 1 < text.Length && text[i + 1] == '\n')
                continue;
            else if (c == '\n')
                sb.Append("\\n");
            else if (c == '\r')
                sb.Append("\\r");
            else if (c == '\t')
                sb.Append("\\t");
            else if (c < ' ' || NeedsEscape(c))
                sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
            else
                sb.Append(c);
        }
        return sb.ToString();
    }

    // DEL, the C1 controls (a lone 0x9b starts an escape sequence on some terminals) and the
    // marks that reorder what follows them
    private static bool NeedsEscape(char c) =>
        c is '\u007f' or (>= '\u0080' and <= '\u009f') or (>= '\u202a' and <= '\u202e') or (>= '\u2066' and <= '\u2069');
}
