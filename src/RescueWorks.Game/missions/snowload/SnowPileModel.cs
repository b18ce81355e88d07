using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;
using RescueWorks.Game.Art;

namespace RescueWorks.Game.Missions.SnowLoad;

/// <summary>A bank of snow with loose pieces in front of it, facing +Z.</summary>
public static class SnowPileModel
{
    public static SnowPileHandle Build(Transform parent, string name, Pose pose, int pieces = 3)
    {
        var p = Palette.For(parent.gameObject.Scene);
        var root = Shapes.Pivot(parent, name, pose.position, new Vector3(0f, pose.heading, 0f));
        // the bank stays; only the loose pieces in front are scooped
        Props.Mound(root.transform, "Bank", new Vector3(0f, 0f, -1.5f), new Vector3(6f, 3.2f, 4f), p.SnowDrift);
        var pile = Shapes.Pivot(root.transform, "Pieces", new Vector3(0f, 0f, 1f));
        var list = new List<GameObject>(pieces);
        for (int k = 0; k < pieces; k++)
        {
            var piece = Props.Mound(pile.transform, $"Piece{k}", new Vector3(0f, 0.3f, 0f), new Vector3(1.8f, 1.2f, 1.6f), p.Snow, solid: false);
            piece.tag = "Snowparticles";
            // a trigger: the bucket passes into it instead of pushing it away
            piece.AddComponent<SphereCollider>().isTrigger = true;
            piece.SetActive(k == 0);
            list.Add(piece);
        }
        return new SnowPileHandle(root, pile, list);
    }
}
