/*
 * Checks SafePalette.Remap against two tables: colours that must turn into a safe one, and colours
 * that must come back unchanged.
 */
using Raylib_cs;
using RunwayDuel.Desktop.Interface;

namespace RunwayDuel.Desktop.Tests.Interface;

public class SafePaletteTests
{
    public static TheoryData<Color, Color> Remapped => new()
    {
        { SafePalette.PlayerPink, SafePalette.Orange },
        { SafePalette.RivalViolet, SafePalette.Blue },
        { new Color(40, 200, 90, 255), SafePalette.SkyBlue },
    };

    /// <summary>
    /// The pale green (160, 220, 180) and the dark green (20, 60, 30) mark the limits of the remap
    /// that catches the strong green (40, 200, 90).
    /// </summary>
    public static TheoryData<Color> Kept => new()
    {
        InterfaceTheme.Ink,
        new Color(255, 250, 252, 246),
        new Color(231, 226, 238, 255),
        new Color(255, 200, 61, 255),
        new Color(160, 220, 180, 255),
        new Color(20, 60, 30, 255),
        new Color(230, 30, 40, 255),
        new Color(255, 59, 74, 255),
    };

    [Theory]
    [MemberData(nameof(Remapped))]
    public void MeterColoursAndStrongGreens_BecomeTheSafeColours_KeepingTheirAlpha(Color from, Color to)
    {
        // Repeating the pair at alpha 120 catches a remap that matches only opaque colours or
        // returns the target's own alpha.
        Color faded = new(from.R, from.G, from.B, (byte)120);

        Assert.Equal(to, SafePalette.Remap(from));
        Assert.Equal(new Color(to.R, to.G, to.B, (byte)120), SafePalette.Remap(faded));
    }

    [Theory]
    [MemberData(nameof(Kept))]
    public void InkPaperPastelsGoldAndReds_KeepTheirColour(Color color) => Assert.Equal(color, SafePalette.Remap(color));
}
