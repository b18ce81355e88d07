using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;

namespace RescueWorks.Game.Vehicles.Excavator;

/// <summary>
/// Says on the HUD what the bucket holds and how many loads are in: a scoop that came up empty
/// reads "BUCKET EMPTY", not a full one. Writes only while its machine is live, as the label is
/// every level's.
/// </summary>
public sealed class BucketLoadReadout : Behaviour
{
    public const string Full = "BUCKET FULL";
    public const string Empty = "BUCKET EMPTY";

    public Text? text;
    public Func<bool>? loaded;
    public Func<int>? delivered;
    public int needed = 3;

    /// <summary>What a load is called on the label: "LOADS", "LOGS".</summary>
    public string unit = "LOADS";

    public static readonly Color FullColour = new(1f, 0.78f, 0.2f);

    public override void LateUpdate()
    {
        if (text is null || loaded is null)
            return;
        bool full = loaded();
        int done = Math.Min(delivered?.Invoke() ?? 0, needed);
        text.text = $"{(full ? Full : Empty)}   ·   {unit} {done} / {needed}";
        text.color = full ? FullColour : Color.white;
    }
}
