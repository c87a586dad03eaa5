namespace RunwayDuel.Desktop.Interface;

/// <summary>The easing curves the interface moves by, each taking and giving 0 to 1 (a back ease overshoots a little on the way).</summary>
public static class Ease
{
    public static float Clamp01(float t) => float.IsNaN(t) ? 0f : Math.Clamp(t, 0f, 1f);

    public static float OutCubic(float t)
    {
        float u = 1f - Clamp01(t);
        return 1f - (u * u * u);
    }

    /// <summary>Shoots about a tenth past the end and settles back: a pop rather than a slide.</summary>
    public static float OutBack(float t)
    {
        const float overshoot = 1.70158f;
        float u = Clamp01(t) - 1f;
        return 1f + (u * u * (((overshoot + 1f) * u) + overshoot));
    }
}
