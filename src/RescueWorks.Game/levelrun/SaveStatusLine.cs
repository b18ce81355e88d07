using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;

namespace RescueWorks.Game.LevelRun;

/// <summary>
/// A line on a panel that says whether the player's progress is kept: <see cref="WhenSaved"/> while
/// it is, why not while it is not. Read every frame, so it never shows an old answer.
/// </summary>
public sealed class SaveStatusLine : Behaviour
{
    public Text? Label;

    /// <summary>What the line says while saving works (empty: nothing to say).</summary>
    public string WhenSaved = "";

    public override void Update()
    {
        if (Label is not null)
            Label.text = Prefs.Status.Problem ?? WhenSaved;
    }
}
