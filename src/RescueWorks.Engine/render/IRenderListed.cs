namespace RescueWorks.Engine.Render;

/// <summary>A component that keeps its slot in a <see cref="RenderList{T}"/> for O(1) removal.</summary>
internal interface IRenderListed
{
    int ListIndex { get; set; }
}
