using RunwayDuel.Engine.Mathematics;

namespace RunwayDuel.Engine.Ui;

/// <summary>An image with a sprite and a fill amount; the host draws the filled share from the left.</summary>
public sealed class UiImage : UiElement
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    /// <summary>The shown share, always within 0 to 1: a smaller value is stored as 0, a larger one as 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public Rgba Color { get; set; } = Rgba.White;

    public Rgba BackColor { get; set; } = new(0, 0, 0, 0);
}
