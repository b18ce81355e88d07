using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Vehicles;

/// <summary>A floating arrow over the player's vehicle that points at the goal until the goal is reached.</summary>
public sealed class GoalArrow : Behaviour
{
    /// <summary>The child that holds the arrow's shape, pitched nose-down by <see cref="Dip"/> degrees.</summary>
    public const string TiltName = "Tilt";

    /// <summary>Nose-down pitch: from the chase camera, about level with the arrow, its face still shows.</summary>
    public const float Dip = 28f;

    public Transform? goal;
    /// <summary>Just over the tallest truck's roof: higher, the driving camera shows it behind the timer.</summary>
    public float height = 4.5f;
    /// <summary>How far over the top of a taller machine (a raised arm, a cutter) the arrow floats.</summary>
    public float clearance = 1f;
    /// <summary>Closer than this to the goal the arrow hides: within the parking box it would only spin over the goal's own marker.</summary>
    public float arrived = 6f;

    private GameObject? _measured;
    private Collider[] _solids = [];

    public override void LateUpdate()
    {
        var vehicle = GameController._instance?.Presentvahicle;
        if (goal is null || vehicle is not { activeInHierarchy: true })
            return;
        var from = Over(vehicle);
        transform.position = from;
        var to = goal.position - from;
        to.Y = 0;
        bool far = to.LengthSquared() > arrived * arrived;
        for (int k = 0; k < transform.childCount; k++)
            if (transform.GetChild(k).gameObject.activeSelf != far)
                transform.GetChild(k).gameObject.SetActive(far);
        if (far)
            transform.rotation = EulerMath.LookRotation(to, Vector3.UnitY);
    }

    // a machine's origin can sit at its rear axle or its tool: the arrow goes over the middle of what is solid
    private Vector3 Over(GameObject vehicle)
    {
        if (!ReferenceEquals(_measured, vehicle))
        {
            _measured = vehicle;
            _solids = [.. vehicle.GetComponentsInChildren<Collider>(includeInactive: true).Where(c => !c.isTrigger)];
        }
        var root = vehicle.transform.position;
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var solid in _solids)
        {
            if (!solid.enabled || !solid.gameObject.activeInHierarchy)
                continue;
            var b = solid.bounds;
            min = Vector3.Min(min, b.min);
            max = Vector3.Max(max, b.max);
        }
        if (min.X > max.X)
            return root + new Vector3(0f, height, 0f);
        return new Vector3((min.X + max.X) / 2f, MathF.Max(root.Y + height, max.Y + clearance), (min.Z + max.Z) / 2f);
    }
}
