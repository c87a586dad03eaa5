using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Ui;
using RunwayDuel.Game.Flow;

namespace RunwayDuel.Game.Interface;

/// <summary>
/// The timed choice panel: three option pictures of the segment's category and a bar that drains
/// in 3 seconds. When the bar is empty the panel closes itself; a pick does not close it.
/// </summary>
public sealed class CombineUiController : Component, IFrameUpdate
{
    public const float ChoiceSeconds = 3f;

    public UiImage? fillTimeSprite;
    public UiImage? fOptionAvatar;
    public UiImage? sOptionAvatar;
    public UiImage? tOptionAvatar;
    public bool reacheadEndTime;
    public OptionController[] optionC = [];

    // Gathered at the panel's first activation, which is why the panel is shown before resetData.
    protected override void OnCreate() => optionC = [.. GetComponentsInChildren<OptionController>()];

    public void resetData(int avatarI)
    {
        setAvatarData(avatarI);
        foreach (OptionController option in optionC)
        {
            option.currentIndex = avatarI;
        }

        if (fillTimeSprite is not null)
        {
            fillTimeSprite.FillAmount = 1f;
        }

        reacheadEndTime = false;
    }

    public void setAvatarData(int avatarI)
    {
        if (LevelManager.instance is not { } levels)
        {
            return;
        }

        // Fewer than three pictures (an unknown category gives one empty slot) keeps the previous ones.
        Sprite?[] pictures = levels.getCurrentLevelSprite(avatarI);
        if (pictures.Length >= 3)
        {
            SetSprite(fOptionAvatar, pictures[0]);
            SetSprite(sOptionAvatar, pictures[1]);
            SetSprite(tOptionAvatar, pictures[2]);
        }
    }

    public void OnFrame()
    {
        if (reacheadEndTime || fillTimeSprite is null)
        {
            return;
        }

        float f = fillTimeSprite.FillAmount;
        if (f <= 0f)
        {
            reacheadEndTime = true;
            UiManager.instance?.disableCombiSelectorUi();
        }
        else
        {
            fillTimeSprite.FillAmount = f - (FrameTime / ChoiceSeconds);
        }
    }

    private static void SetSprite(UiImage? image, Sprite? sprite)
    {
        if (image is not null)
        {
            image.Sprite = sprite;
        }
    }
}
