using System.Numerics;
using RescueWorks.Engine.Ui;

namespace RescueWorks.Desktop.Ui;

/// <summary>Breaks a label into lines that fit its rect and places them by its alignment.</summary>
public static class TextLayout
{
    /// <summary>
    /// Lines of <paramref name="text"/>: split at newlines, then wrapped at spaces to
    /// <paramref name="maxWidth"/>. A single word wider than that keeps a line of its own.
    /// </summary>
    public static List<string> Wrap(string text, float maxWidth, Func<string, float> width)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (maxWidth <= 0f || width(paragraph) <= maxWidth)
            {
                lines.Add(paragraph);
                continue;
            }
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && width(candidate) > maxWidth)
                {
                    lines.Add(line);
                    line = word;
                }
                else
                {
                    line = candidate;
                }
            }
            lines.Add(line);
        }
        return lines;
    }

    /// <summary>Top-left corner of line <paramref name="index"/> of <paramref name="count"/>, each <paramref name="lineHeight"/> high.</summary>
    public static Vector2 LineOrigin(Rect rect, TextAnchor alignment, int index, int count, float lineWidth, float lineHeight)
    {
        var block = count * lineHeight;
        var top = alignment switch
        {
            TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => rect.y,
            TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => rect.y + (rect.height - block) / 2f,
            _ => rect.yMax - block,
        };
        var left = alignment switch
        {
            TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => rect.x,
            TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => rect.x + (rect.width - lineWidth) / 2f,
            _ => rect.xMax - lineWidth,
        };
        return new Vector2(left, top + index * lineHeight);
    }
}
