namespace RunwayDuel.Engine.Ui;

/// <summary>
/// The fill a host draws for an image whose fill amount the game sets in steps. The drawn fill
/// glides up toward the set one and follows a fall at once: a fall is a reset, and a bar seen
/// crawling back down would read as lost progress. The set fill itself is never touched.
/// </summary>
public static class ShownFill
{
    /// <summary>Seconds in which the glide closes half of what is left of the gap.</summary>
    public const float HalfLife = 0.09f;

    /// <summary>A floor on the glide's speed, in fill per second, so that it ends instead of creeping.</summary>
    public const float MinimumSpeed = 0.06f;

    public static float Follow(float shown, float target, float seconds)
    {
        target = Clamp01(target);
        shown = Clamp01(shown);
        if (target <= shown)
        {
            return target;
        }

        if (!(seconds > 0f))
        {
            return shown;
        }

        float left = (target - shown) * MathF.Pow(0.5f, seconds / HalfLife);
        left -= MinimumSpeed * seconds;
        return left <= 0f ? target : target - left;
    }

    private static float Clamp01(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
}
