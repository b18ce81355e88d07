namespace RescueWorks.Engine.Render;

/// <summary>A range to draw random values from; Min and Max equal for a fixed value.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public FloatRange(float value) : this(value, value) { }

    public static implicit operator FloatRange(float value) => new(value, value);

    public float Lerp(float t) => Min + (Max - Min) * t;
}
