using System.Numerics;
using Raylib_cs;
using RunwayDuel.Desktop.Interface.Effects;

namespace RunwayDuel.Desktop.Interface;

/// <summary>A speaker struck through on a dark chip: the sound is off, muted or with no device to play on.</summary>
public static class MuteMark
{
    /// <summary>Where its middle sits, in reference pixels from the top right corner: under the rival's meter.</summary>
    public static readonly Vector2 FromTopRight = new(34f, 84f);

    /// <summary>How much lower it sits while the main menu's buttons fill that corner: under the gear's key chip.</summary>
    public const float BelowMenuButtons = 50f;

    public static void Draw(int width, float scale, bool lower = false)
    {
        float size = InterfaceTheme.MuteMarkSize * scale;
        var centre = new Vector2(width - (FromTopRight.X * scale), (FromTopRight.Y + (lower ? BelowMenuButtons : 0f)) * scale);
        Raylib.DrawCircleV(centre, size / 2f, InterfaceTheme.MuteFace);

        // The speaker: a small box and its cone, a little left of the middle.
        float u = size / 10f;
        var box = new Rectangle(centre.X - (3.2f * u), centre.Y - (1.1f * u), 1.6f * u, 2.2f * u);
        Raylib.DrawRectangleRec(box, InterfaceTheme.MuteInk);
        Vector2 neckTop = new(centre.X - (1.6f * u), centre.Y - (1.1f * u));
        Vector2 neckBottom = new(centre.X - (1.6f * u), centre.Y + (1.1f * u));
        EffectShapes.Triangle(neckTop, neckBottom, new Vector2(centre.X + (0.6f * u), centre.Y + (3f * u)), InterfaceTheme.MuteInk);
        EffectShapes.Triangle(neckTop, new Vector2(centre.X + (0.6f * u), centre.Y + (3f * u)), new Vector2(centre.X + (0.6f * u), centre.Y - (3f * u)), InterfaceTheme.MuteInk);
        float thick = MathF.Max(2f, 0.8f * u);
        Raylib.DrawLineEx(centre + new Vector2(-3.4f * u, -3.4f * u), centre + new Vector2(3.4f * u, 3.4f * u), thick, InterfaceTheme.MuteSlash);
    }
}
