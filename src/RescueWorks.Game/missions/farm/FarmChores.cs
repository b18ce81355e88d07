using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.Vehicles.Tractor;

namespace RescueWorks.Game.Missions.Farm;

/// <summary>
/// The farm level's work before the drive home: the tractor started, its loader raised and its rear
/// implement lowered. Each task stays done once done; when all are, the barn's goal zone and its
/// markers appear, so the level cannot be won by driving straight to the barn.
/// </summary>
public sealed class FarmChores : Behaviour
{
    public Appliances_control? dashboard;
    public FrontArrow? loader;
    public RearArron? rear;

    /// <summary>The loader counts as raised once its arm angle is at or beyond this (negative lifts).</summary>
    public float raisedArmAngle = -30f;

    /// <summary>What appears when the work is done: the barn's zone and its painted spot.</summary>
    public GameObject?[] barnGoal = [];

    public Text? tasks;

    public bool Started { get; private set; }

    public bool LoaderRaised { get; private set; }

    public bool RearLowered { get; private set; }

    public bool Done => Started && LoaderRaised && RearLowered;

    public override void Update()
    {
        bool wasDone = Done;
        Started |= dashboard is { Tractor_C_Bool: false };
        LoaderRaised |= Started && loader is not null && loader.armRot.X <= raisedArmAngle;
        RearLowered |= Started && rear?.targetA_L is { } lift && Vector3.Distance(lift.localPosition, rear.rearPos_L) < 0.01f;
        if (Done && !wasDone)
            ShowBarn();
        if (tasks is not null)
            tasks.text = Done
                ? "Well done! Now drive the tractor into the barn."
                : $"{Tick(Started)} Start (Y)   {Tick(LoaderRaised)} Raise loader (I)   {Tick(RearLowered)} Lower rear bucket (R+O)";
    }

    private void ShowBarn()
    {
        foreach (var part in barnGoal)
        {
            if (part is null)
                continue;
            part.SetActive(true);
            if (part.GetComponent<MinimapMarker>() is { } marker)
                marker.enabled = true;
        }
    }

    private static string Tick(bool done) => done ? "[x]" : "[ ]";
}
