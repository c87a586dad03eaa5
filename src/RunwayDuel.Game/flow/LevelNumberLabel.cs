/*
 * Fills the label once, at start, from the stored level index; a later advance shows because
 * UiManager.nextLevel reloads the scene.
 */
using System.Globalization;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Ui;

namespace RunwayDuel.Game.Flow;

/// <summary>Shows the current level's number, counted from 1 for the player.</summary>
public sealed class LevelNumberLabel : Component
{
    public UiLabel? label;
    public string format = "Level {0}";

    protected override void OnStart()
    {
        // Without a label or a registered LevelManager, the existing text stays.
        if (label is not null && LevelManager.instance is { } levels)
        {
            label.Text = string.Format(CultureInfo.InvariantCulture, format, levels.getCurrentLevelIndex() + 1);
        }
    }
}
