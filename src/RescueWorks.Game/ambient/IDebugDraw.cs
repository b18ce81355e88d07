using System.Numerics;

namespace RescueWorks.Game.Ambient;

/// <summary>Debug drawing the desktop provides; simulation code never calls the renderer itself.</summary>
public interface IDebugDraw
{
    void Line(Vector3 from, Vector3 to, Vector4 colour);

    void WireSphere(Vector3 centre, float radius, Vector4 colour);
}
