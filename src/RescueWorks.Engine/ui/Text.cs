using RescueWorks.Engine.Core;
namespace RescueWorks.Engine.Ui;

/// <summary>A label drawn with the UI font.</summary>
public sealed class Text : Graphic
{
    private string _text = "";
    private int _fontSize = 14;

    public Text() => color = new Color(0.196f, 0.196f, 0.196f);

    public string text
    {
        get => _text;
        set => _text = value ?? "";
    }

    /// <summary>Height of a line in canvas units (at least 1).</summary>
    public int fontSize
    {
        get => _fontSize;
        set => _fontSize = Math.Max(1, value);
    }

    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;

    public bool bold { get; set; }
}
