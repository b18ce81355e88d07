/*
 * Builds the two kinds of log that TriggerScript5 tells apart by name: loose ones in a row, and a
 * hidden one parented to the bucket.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;
using RescueWorks.Game.Art;

namespace RescueWorks.Game.Missions.Wood;

/// <summary>A row of cut logs on the ground, and the log a bucket carries.</summary>
public static class LogPileModel
{
    public static LogPileHandle Build(Transform parent, string name, Pose pose, Transform bucket, int logs = 3, float spacing = 2.2f, float logHeading = 0f)
    {
        var root = Shapes.Pivot(parent, name, pose.position, new Vector3(0f, pose.heading, 0f));
        var list = new List<GameObject>(logs);
        for (int k = 0; k < logs; k++)
        {
            // The pose marks the first log, not the row's middle: three logs spaced 2.2 lie at 0,
            // 2.2 and 4.4 along the root's Z.
            var log = Props.Log(root.transform, $"Log{k}", new Vector3(0f, 0.35f, k * spacing), 0.7f, 5f, logHeading);
            log.tag = "woodpieces";
            log.AddComponent<BoxCollider>().isTrigger = true;
            list.Add(log);
        }
        var carried = Props.Log(bucket, "Mylog", new Vector3(0f, 0.3f, 0f), 0.6f, 2.6f);
        carried.tag = "woodpieces";
        carried.AddComponent<BoxCollider>().isTrigger = true;
        // Its active state doubles as the bucket's full flag: left showing, PickUp would refuse
        // each log.
        carried.SetActive(false);
        return new LogPileHandle(root, list, carried);
    }
}
