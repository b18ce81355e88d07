using System.Globalization;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;

namespace RescueWorks.Game.Ambient;

/// <summary>
/// Scatters decorative creatures: each of the five sets shows, with even odds, one of its first five
/// entries, drawn from the game's seeded random so a run is repeatable.
/// </summary>
public sealed class Dinohandlers : Behaviour
{
    public const int Choices = 5;

    public GameObject?[] Set1 = [];
    public GameObject?[] Set2 = [];
    public GameObject?[] Set3 = [];
    public GameObject?[] Set4 = [];
    public GameObject?[] Set5 = [];
    public AnimationPlayer? run;
    public int allsets;
    public int dinoset;

    public override void Start()
    {
        foreach (var set in new[] { Set1, Set2, Set3, Set4, Set5 })
        {
            allsets = Random.Range(0, 2);
            Log.Info(allsets.ToString(CultureInfo.InvariantCulture));
            if (allsets != 1)
                continue;
            dinoset = Random.Range(0, Choices);
            // a set the scene left short shows nothing rather than stopping the others
            if (dinoset < set.Length)
                set[dinoset]?.SetActive(true);
        }
    }
}
