using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Missions;

/// <summary>A floating arrow over the player's vehicle that points at the goal until the goal is reached.</summary>
public sealed class GoalArrow : Behaviour
{
    public Transform? goal;
    /// <summary>Just over the tallest truck's roof: higher, the driving camera shows it behind the timer.</summary>
    public float height = 4.5f;

    public override void LateUpdate()
    {
        var vehicle = GameController._instance?.Presentvahicle;
        if (goal is null || vehicle is not { activeInHierarchy: true })
            return;
        var from = vehicle.transform.position + new Vector3(0, height, 0);
        transform.position = from;
        var to = goal.position - from;
        to.Y = 0;
        if (to.LengthSquared() > 0.01f)
            transform.rotation = EulerMath.LookRotation(to, Vector3.UnitY);
    }
}
