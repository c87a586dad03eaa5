/*
 * Keeps one message and the time it was shown, from which Draw works out its age and opacity, so a
 * new Show replaces the old note and restarts the fade.
 */
using System.Numerics;
using Raylib_cs;
using RunwayDuel.Desktop.Interface.Painting;

namespace RunwayDuel.Desktop.Interface.Overlays;

/// <summary>A short note at the bottom of the window (a photo saved, a look kept) that fades after a few seconds.</summary>
public sealed class Toast
{
    public const double Seconds = 3.2;
    private const double FadeSeconds = 0.5;

    private string _text = "";
    /// <summary>
    /// Minus infinity makes the age infinite, so nothing is drawn before the first Show.
    /// </summary>
    private double _since = double.NegativeInfinity;

    public void Show(string text, double now)
    {
        _text = text;
        _since = now;
    }

    public void Draw(OverlayPainter painter, int width, int height, double now)
    {
        double age = now - _since;
        if (age >= Seconds)
        {
            return;
        }

        // Rises over 0.15 seconds, then falls over the last 0.5: ages 0.075 and 2.95 both give
        // 0.5.
        float alpha = (float)Math.Clamp(Math.Min(age / 0.15, (Seconds - age) / FadeSeconds), 0, 1);
        var size = new Vector2(painter.S(700f), painter.S(44f));
        var rect = new Rectangle((width - size.X) / 2f, height - painter.S(64f) - size.Y, size.X, size.Y);
        UiPainter.Card(rect, rect.Height / 2f, new Color(29, 27, 44, (int)(235 * alpha)), painter.S(6f) * alpha);
        painter.Text(_text, UiPainter.Grow(rect, -painter.S(16f)), 19f, new Color(255, 255, 255, (int)(255 * alpha)));
    }
}
