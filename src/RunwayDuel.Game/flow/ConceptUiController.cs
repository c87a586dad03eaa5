using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Ui;

namespace RunwayDuel.Game.Flow;

/// <summary>Writes the level's concept name into its label once per scene load.</summary>
public sealed class ConceptUiController : Component
{
    public UiLabel? conceptName;

    protected override void OnStart() => setCurrentConceptName();

    public void setCurrentConceptName()
    {
        if (conceptName is not null && LevelManager.instance is { } levels)
        {
            conceptName.Text = levels.getConceptName();
        }
    }
}
