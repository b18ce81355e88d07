using RescueWorks.Engine.Core;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Ambient;

/// <summary>
/// One weather effect switched on when play begins: it shows its effect only on the levels
/// listed for it, so the same switch serves every level.
/// </summary>
public sealed class LevelWeather : Behaviour
{
    public GameObject? effect;
    public HashSet<int> levels = new();

    public override void OnEnable()
    {
        int level = GameController._instance?.LevelNo ?? -1;
        effect?.SetActive(levels.Contains(level));
    }
}
