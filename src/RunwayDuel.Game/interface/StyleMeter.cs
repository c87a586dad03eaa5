using RunwayDuel.Engine.Ui;

namespace RunwayDuel.Game.Interface;

/// <summary>The raise both style meters share; the image itself keeps the fill within 0 to 1.</summary>
internal static class StyleMeter
{
    public const float Step = 0.2f;

    public static void Raise(UiImage? meter)
    {
        if (meter is null)
        {
            return;
        }

        float f = meter.FillAmount;
        if (f < 1f)
        {
            meter.FillAmount = f + Step;
        }
    }
}
