namespace RunwayDuel.Desktop.App;

/// <summary>
/// Which option of the choice panel the pad's D-pad or stick has come to, for A to pick: none at
/// first, then the first or last by the direction pushed, then along the row without wrapping.
/// </summary>
public static class PanelFocus
{
    public const int None = -1;

    public static int Move(int current, PadButton push, int options)
    {
        if (options <= 0)
        {
            return None;
        }

        int step = push switch
        {
            PadButton.Left => -1,
            PadButton.Right => 1,
            _ => 0,
        };
        if (step == 0)
        {
            return current;
        }

        return current < 0 || current >= options ? (step > 0 ? 0 : options - 1) : Math.Clamp(current + step, 0, options - 1);
    }
}
