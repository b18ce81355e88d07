using System.Numerics;

namespace RescueWorks.Game.Levels;

/// <summary>Coins (and any diamonds) along the way, picked up by driving through them; the level's other pieces set its mission.</summary>
public sealed record CoinTrailGoal(IReadOnlyList<Vector3> Coins, IReadOnlyList<Vector3>? Diamonds = null) : GoalPiece
{
    public IReadOnlyList<Vector3> Gems => Diamonds ?? [];

    /// <summary>Points every <paramref name="spacing"/> metres along the straight from <paramref name="from"/> to <paramref name="to"/>, leaving <paramref name="margin"/> clear at both ends (where a driver turns).</summary>
    public static IEnumerable<Vector3> Along(Vector3 from, Vector3 to, float spacing, float margin = 8f)
    {
        float length = Vector3.Distance(from, to);
        if (length <= 2f * margin || spacing <= 0f)
            yield break;
        var dir = (to - from) / length;
        for (float d = margin; d <= length - margin + 0.01f; d += spacing)
            yield return from + dir * d;
    }
}
