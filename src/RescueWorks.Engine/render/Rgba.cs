using System.Globalization;
using System.Numerics;

namespace RescueWorks.Engine.Render;

/// <summary>
/// A colour of the 3D world with alpha, each channel 0..1 (values above 1 are allowed for bright emission).
/// Converts implicitly to and from the UI's <see cref="Ui.Color"/>, so one colour can be used for both.
/// </summary>
public readonly record struct Rgba(float r, float g, float b, float a = 1f)
{
    public static Rgba white => new(1f, 1f, 1f);
    public static Rgba black => new(0f, 0f, 0f);
    public static Rgba clear => new(0f, 0f, 0f, 0f);
    public static Rgba red => new(1f, 0f, 0f);
    public static Rgba green => new(0f, 1f, 0f);
    public static Rgba blue => new(0f, 0f, 1f);
    public static Rgba yellow => new(1f, 0.92f, 0.016f);
    public static Rgba cyan => new(0f, 1f, 1f);
    public static Rgba magenta => new(1f, 0f, 1f);
    public static Rgba gray => new(0.5f, 0.5f, 0.5f);
    public static Rgba orange => new(1f, 0.55f, 0f);

    public Rgba WithAlpha(float alpha) => this with { a = alpha };

    /// <summary>Linear blend, <paramref name="t"/> clamped to [0, 1].</summary>
    public static Rgba Lerp(Rgba from, Rgba to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Rgba(
            from.r + (to.r - from.r) * t,
            from.g + (to.g - from.g) * t,
            from.b + (to.b - from.b) * t,
            from.a + (to.a - from.a) * t);
    }

    /// <summary>Channel-wise product: a tint.</summary>
    public static Rgba operator *(Rgba x, Rgba y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);

    /// <summary>Scales the colour channels, not alpha (an intensity).</summary>
    public static Rgba operator *(Rgba x, float k) => new(x.r * k, x.g * k, x.b * k, x.a);

    public static Rgba FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Channels as bytes, clamped, for the renderer.</summary>
    public (byte r, byte g, byte b, byte a) ToBytes() => (ToByte(r), ToByte(g), ToByte(b), ToByte(a));

    /// <summary>The colour channels as a vector, for shaders.</summary>
    public Vector3 ToVector3() => new(r, g, b);

    public Vector4 ToVector4() => new(r, g, b, a);

    /// <summary>Parses "#RGB", "#RRGGBB" or "#RRGGBBAA" (the '#' is optional).</summary>
    /// <exception cref="FormatException">Anything else.</exception>
    public static Rgba FromHex(string hex)
    {
        var s = (hex ?? throw new ArgumentNullException(nameof(hex))).AsSpan().Trim();
        if (s.StartsWith("#"))
            s = s[1..];
        if (uint.TryParse(s, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint v))
        {
            switch (s.Length)
            {
                case 3:
                    return new Rgba(((v >> 8) & 0xF) / 15f, ((v >> 4) & 0xF) / 15f, (v & 0xF) / 15f);
                case 6:
                    return FromBytes((byte)(v >> 16), (byte)(v >> 8), (byte)v);
                case 8:
                    return FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
            }
        }
        throw new FormatException($"'{hex}' is not a colour; expected #RGB, #RRGGBB or #RRGGBBAA.");
    }

    public static implicit operator Ui.Color(Rgba c) => new(c.r, c.g, c.b, c.a);

    public static implicit operator Rgba(Ui.Color c) => new(c.r, c.g, c.b, c.a);

    private static byte ToByte(float channel) =>
        float.IsFinite(channel) ? (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f) : (byte)0;
}
