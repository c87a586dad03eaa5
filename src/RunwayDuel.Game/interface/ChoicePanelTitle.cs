using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Ui;

namespace RunwayDuel.Game.Interface;

/// <summary>Names the category the choice panel is offering, from what its buttons were last given.</summary>
public sealed class ChoicePanelTitle : Component, IFrameUpdate
{
    private static readonly string[] Wording = ["top", "shoes", "dress", "hairstyle", "bottom", "glasses", "necklace", "gloves"];

    // Made once: the title is set every frame the panel shows.
    private static readonly string[] Titles = [.. Wording.Select(w => $"Pick the {w}")];

    public UiLabel? title;
    public CombineUiController? panel;

    public void OnFrame()
    {
        if (title is null || panel is null || panel.optionC.Length == 0)
        {
            return;
        }

        int category = panel.optionC[0].currentIndex;
        title.Text = category >= 0 && category < Titles.Length ? Titles[category] : "Pick one";
    }
}
