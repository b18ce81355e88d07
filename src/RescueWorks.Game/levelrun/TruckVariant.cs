using RescueWorks.Engine.Prefs;

namespace RescueWorks.Game.LevelRun;

/// <summary>
/// Which of the three fire trucks a level uses, read afresh from the store each time:
/// "Vehicle0" 0 gives 0, else "Vehicle1" 1 gives 1, else "Vehicle2" 2 gives 2, else none.
/// </summary>
public static class TruckVariant
{
    public static int? Read(IPreferenceStore prefs)
    {
        if (prefs.GetInt(PrefKeys.Vehicle0) == 0)
            return 0;
        if (prefs.GetInt(PrefKeys.Vehicle1) == 1)
            return 1;
        if (prefs.GetInt(PrefKeys.Vehicle2) == 2)
            return 2;
        return null;
    }

    /// <summary>Writes the three keys so that <see cref="Read"/> picks <paramref name="vehicle"/> (the garage's choice).</summary>
    public static void Write(IPreferenceStore prefs, int vehicle)
    {
        prefs.SetInt(PrefKeys.Vehicle0, vehicle == 0 ? 0 : -1);
        prefs.SetInt(PrefKeys.Vehicle1, vehicle == 1 ? 1 : -1);
        prefs.SetInt(PrefKeys.Vehicle2, vehicle == 2 ? 2 : -1);
    }
}
