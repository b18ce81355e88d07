using System.Numerics;
using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Render;

/// <summary>
/// How a surface looks. Materials are shared by reference: every renderer that uses one changes with it,
/// which is how a light bar or an emissive sign is switched for all its parts at once.
/// Emission shows only while the <see cref="EmissionKeyword"/> keyword is enabled.
/// </summary>
public sealed class Material
{
    public const string EmissionKeyword = "_EMISSION";

    private readonly HashSet<string> _keywords;
    private Color _color;
    private Color _emission;
    private ProceduralTexture _texture;
    private Vector2 _textureScale = Vector2.One;
    private bool _transparent;

    public Material(string name = "Material") : this(Color.white, name) { }

    public Material(Color color, string name = "Material")
    {
        this.name = name;
        _color = color;
        _emission = Color.black;
        _keywords = new HashSet<string>(StringComparer.Ordinal);
    }

    /// <summary>A copy with its own keywords, for one renderer to differ from the rest.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        name = source.name;
        _color = source._color;
        _emission = source._emission;
        _texture = source._texture;
        _textureScale = source._textureScale;
        _transparent = source._transparent;
        _keywords = new HashSet<string>(source._keywords, StringComparer.Ordinal);
    }

    public string name { get; set; }

    /// <summary>Base colour; its alpha counts only when <see cref="transparent"/>.</summary>
    public Color color
    {
        get => _color;
        set => Set(ref _color, value);
    }

    /// <summary>Light the surface gives off itself, added on top of lighting while emission is enabled.</summary>
    public Color emission
    {
        get => _emission;
        set => Set(ref _emission, value);
    }

    public ProceduralTexture texture
    {
        get => _texture;
        set => Set(ref _texture, value);
    }

    /// <summary>Texture repeats per world unit along the surface.</summary>
    public Vector2 textureScale
    {
        get => _textureScale;
        set => Set(ref _textureScale, value);
    }

    /// <summary>Drawn blended with <see cref="color"/>'s alpha, after the opaque surfaces.</summary>
    public bool transparent
    {
        get => _transparent;
        set => Set(ref _transparent, value);
    }

    /// <summary>The keywords enabled, in no particular order.</summary>
    public IReadOnlyCollection<string> shaderKeywords => _keywords;

    /// <summary>Whether emission shows now.</summary>
    public bool emissive => _keywords.Contains(EmissionKeyword);

    /// <summary>Changes on every edit, so a renderer can keep what it derives from the material until then.</summary>
    public int version { get; private set; }

    public void EnableKeyword(string keyword)
    {
        ArgumentNullException.ThrowIfNull(keyword);
        if (_keywords.Add(keyword))
            version++;
    }

    public void DisableKeyword(string keyword)
    {
        ArgumentNullException.ThrowIfNull(keyword);
        if (_keywords.Remove(keyword))
            version++;
    }

    public bool IsKeywordEnabled(string keyword) => keyword is not null && _keywords.Contains(keyword);

    public override string ToString() => $"Material '{name}'";

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        version++;
    }
}
