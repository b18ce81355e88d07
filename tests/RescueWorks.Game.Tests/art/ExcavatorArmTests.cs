/*
 * Works the excavator's arm through the joint prefs and follows one load of mud from pile to
 * truck. Build assembles the machine, adds the joint, bucket and mud components by hand, and runs
 * a second so that everything settles before a test measures it. The tests then set the prefs
 * through Arm.Keys, run the fixture and read the joints' angles, the visible loads and the prefs
 * that record the digging state. The order scoop, truck under the bucket, open is needed, since
 * every stage starts from the state the last one left.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;
using RescueWorks.Game.Art;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Vehicles.Excavator;
using RescueWorks.Game.Vehicles.Tractor;

namespace RescueWorks.Game.Tests.Art;

public sealed class ExcavatorArmTests
{
    private sealed record Arm(ArtFixture F, ExcavatorHandle Ex, BucketRotation Bucket, DumpTruckHandle Truck)
    {
        /// <summary>
        /// Writes all four prefs on every call, so an axis left out goes back to 0 and Keys() with
        /// no arguments releases every joint.
        /// </summary>
        public void Keys(float x = 0, float y = 0, float x1 = 0, float y1 = 0)
        {
            var p = F.Runtime.Prefs;
            p.SetFloat(PrefKeys.X, x);
            p.SetFloat(PrefKeys.Y, y);
            p.SetFloat(PrefKeys.X1, x1);
            p.SetFloat(PrefKeys.Y1, y1);
        }

        /// <summary>
        /// Taken from the trigger's world bounds, so it shows where physics has the mouth and not
        /// just where the model's node is.
        /// </summary>
        public Vector3 Mouth => Ex.BucketMouth!.bounds.center;
    }

    private static Arm Build()
    {
        var f = new ArtFixture(world: false);
        // a driven machine, as in play: its body carries the bucket's trigger
        var ex = ExcavatorModel.Build(f.Scene, null, default, drivable: true);
        // Parked 60 m away so that the bed zone cannot meet the bucket before a test brings the
        // truck over.
        var truck = DumpTruckModel.Build(f.Scene, null, new Pose(new Vector3(0f, 0f, -60f), 0f));
        truck.BedZone.tag = BucketRotation.DetectionTag;
        ex.Cab.gameObject.AddComponent<CabRotation>();
        ex.Boom.gameObject.AddComponent<BoomRotation>();
        ex.Dipper.gameObject.AddComponent<dipperRotation>();
        var bucket = ex.Bucket.gameObject.AddComponent<BucketRotation>();
        bucket.MudImage = ex.BucketLoad;
        bucket.MudOnTruck = truck.Loads[2];
        bucket.dustParticles = ex.BucketDust;
        var mud = ex.Bucket.gameObject.AddComponent<MudCollider>();
        mud.MudImage = ex.BucketLoad;
        f.RunFor(1f);
        return new Arm(f, ex, bucket, truck);
    }

    [Fact]
    public void TheJoints_TurnTheModelsNodes_AndTheMouthGoesWhereTheBucketGoes()
    {
        var arm = Build();
        var rest = arm.Mouth;
        Assert.InRange(Vector3.Distance(rest, arm.Ex.Bucket.position), 0.1f, 1.5f);

        // slew a quarter turn: 6 s at 15 degrees a second
        arm.Keys(x: 1f);
        arm.F.RunFor(6f);
        Assert.Equal(90f, arm.Ex.Cab.localEulerAngles.Y, 0);
        // Leaving x out stops the slew while the boom and the dipper move together.
        arm.Keys(y1: 1f, y: -1f);
        arm.F.RunFor(2f);
        // Angles read from 0 to 360, so 341 means the boom stands at -19 degrees.
        Assert.Equal(341f, arm.Ex.Boom.localEulerAngles.X, 1);
        Assert.InRange(arm.Ex.Dipper.localEulerAngles.X, 28f, 30f);
        arm.Keys();
        arm.F.RunFor(0.1f);

        var moved = arm.Mouth;
        Assert.True(Vector3.Distance(rest, moved) > 2f);
        // In the bucket's own space the mouth must keep a fixed offset whatever the joints did; a
        // trigger left behind by the arm would miss it.
        var local = arm.Ex.Bucket.InverseTransformPoint(moved);
        Assert.Equal(new Vector3(0f, -0.45f, 0.5f), local, new Vector3Comparer(0.05f));
    }

    [Fact]
    public void ScoopFromThePile_ThenOverTheTruck_ThenOpen_LoadsTheTruck()
    {
        var arm = Build();
        var piece = new GameObject(arm.F.Scene, "Mud0") { tag = MudCollider.PileTag };
        // Placed right in the mouth, so the scoop needs no arm movement.
        piece.transform.position = arm.Mouth;
        piece.AddComponent<SphereCollider>();
        arm.F.RunFor(0.2f);
        Assert.Equal(1, arm.F.Runtime.Prefs.GetInt(PrefKeys.MudActive));
        Assert.True(arm.Ex.BucketLoad.activeSelf);
        Assert.False(piece.activeSelf);

        // bring the truck's bed under the bucket
        var truck = arm.Truck.Root.transform;
        // Shifting the truck by the gap between mouth and bed zone puts the zone on the mouth,
        // whatever its offset within the truck.
        truck.position += arm.Mouth - arm.Truck.BedZone.transform.position;
        arm.F.RunFor(0.2f);
        Assert.Equal(1, arm.F.Runtime.Prefs.GetInt(PrefKeys.Triggered));
        Assert.True(arm.Truck.Loads[2].activeSelf);

        arm.Keys(x1: -1f);
        // Five seconds cover both the opening, to -59 degrees, and the two seconds the dust takes
        // to settle.
        arm.F.RunFor(5f);
        Assert.Equal(301f, arm.Ex.Bucket.localEulerAngles.X, 1);
        Assert.False(arm.Ex.BucketLoad.activeSelf);
        Assert.Equal(1, arm.F.Runtime.Prefs.GetInt(PrefKeys.VehicleSwitch));
        // the dust of the emptying settles two seconds after the bucket opened
        Assert.False(arm.Ex.BucketDust!.activeSelf);
        // The scoop left this at 1; emptying the bucket moves it on to 2.
        Assert.Equal(2, arm.F.Runtime.Prefs.GetInt(PrefKeys.MudActive));
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Equality within a tolerance cannot be matched by a hash of the coordinates, as two
        /// vectors that count as equal could hash differently; a constant keeps the contract.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
