using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;

namespace RescueWorks.Game.Menu;

/// <summary>Names the garage truck that is on show: the first active one of <see cref="Models"/>.</summary>
public sealed class VehicleNameLabel : Behaviour
{
    public Text? Label;
    public GameObject?[] Models = Array.Empty<GameObject?>();
    public string[] Names = Array.Empty<string>();

    public override void LateUpdate()
    {
        if (Label is null)
            return;
        for (int i = 0; i < Models.Length && i < Names.Length; i++)
        {
            if (Models[i] is { activeSelf: true })
            {
                Label.text = Names[i];
                return;
            }
        }
    }
}
