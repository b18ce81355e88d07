using RescueWorks.Engine.Core;

namespace RescueWorks.Game.LevelRun;

/// <summary>
/// On a level root whose machine has no siren: while that level plays, the siren's buttons stay
/// off the HUD and its sound stays quiet. The player's siren choice is left as it was for the fire trucks.
/// </summary>
public sealed class NoSiren : Behaviour
{
    /// <summary>
    /// Where a level hands over from a siren truck to a machine: the machine, and the siren goes only once it shows.
    /// Null: no siren from the start.
    /// </summary>
    public GameObject? from;

    public override void LateUpdate()
    {
        if (from is { activeInHierarchy: false })
            return;
        if (LiveControllers.Run(gameObject.Scene) is not { } run)
            return;
        foreach (var part in (ReadOnlySpan<GameObject?>)[run.soundon, run.soundoff, run.policeSound])
            if (part is { activeSelf: true })
                part.SetActive(false);
    }
}
