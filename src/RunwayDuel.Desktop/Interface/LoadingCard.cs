using System.Diagnostics;
using Raylib_cs;
using RunwayDuel.Desktop.Interface.Painting;
using RunwayDuel.Engine.Ui;

namespace RunwayDuel.Desktop.Interface;

/// <summary>
/// What the window shows from its first frame until the menu is ready: the title over the
/// hall's wine-dark backdrop and a bar that fills as the start-up's steps are done. It is drawn
/// between those steps on the thread that owns the window, so the window answers (and shows
/// something) from the moment it opens rather than staying black for a second.
/// </summary>
internal sealed class LoadingCard
{
    private static readonly Color Top = new(46, 10, 26, 255);
    private static readonly Color Bottom = new(14, 5, 14, 255);
    private static readonly Color Title = new(236, 84, 148, 255);
    private static readonly Color Track = new(255, 255, 255, 38);
    private static readonly Color Fill = new(236, 84, 148, 255);

    /// <summary>How long the title takes to come in once its font is there.</summary>
    private const double TitleFade = 0.25;

    /// <summary>A wait's bar covers most of its way in about this long, then creeps.</summary>
    private const double WaitPace = 0.5;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _fontsSince = -1;
    private float _shown;

    /// <summary>Called after each frame the card draws.</summary>
    public Action? Drawn { get; init; }

    /// <summary>Draws one frame with the bar at <paramref name="reached"/> (0 to 1); the title shows once there are fonts.</summary>
    /// <param name="behind">Drawing done in the frame before the card covers it, for its side effects (what a first drawing builds).</param>
    public void Show(float reached, FontSet? fonts, Action? behind = null)
    {
        _shown = Math.Clamp(Math.Max(_shown, reached), 0f, 1f);
        if (fonts is not null && _fontsSince < 0)
        {
            _fontsSince = _clock.Elapsed.TotalSeconds;
        }

        int width = Raylib.GetScreenWidth();
        int height = Raylib.GetScreenHeight();
        float scale = UiLayout.Scale(width, height);
        Raylib.BeginDrawing();
        behind?.Invoke();
        Raylib.DrawRectangleGradientV(0, 0, width, height, Top, Bottom);
        if (fonts is not null)
        {
            float alpha = (float)Math.Clamp((_clock.Elapsed.TotalSeconds - _fontsSince) / TitleFade, 0.0, 1.0);
            const string text = "RUNWAY DUEL";
            float size = 64f * scale;
            System.Numerics.Vector2 measured = fonts.Measure(text, bold: true, size);
            fonts.Draw(text, new System.Numerics.Vector2((width - measured.X) / 2f, (height / 2f) - measured.Y - (18f * scale)), bold: true, size, Raylib.Fade(Title, alpha));
        }

        float barWidth = MathF.Min(360f * scale, width * 0.6f);
        float barHeight = 8f * scale;
        var track = new Rectangle((width - barWidth) / 2f, (height / 2f) + (18f * scale), barWidth, barHeight);
        UiPainter.Rounded(track, barHeight / 2f, Track);
        if (_shown > 0f)
        {
            UiPainter.Rounded(track with { Width = MathF.Max(barHeight, barWidth * _shown) }, barHeight / 2f, Fill);
        }

        Raylib.EndDrawing();
        Drawn?.Invoke();
    }

    /// <summary>The card's backdrop alone, over the whole window: what hides a level's scene while it is built.</summary>
    public static void DrawCover(int width, int height, float opacity) =>
        Raylib.DrawRectangleGradientV(0, 0, width, height, Raylib.Fade(Top, opacity), Raylib.Fade(Bottom, opacity));

    /// <summary>Keeps the card going until <paramref name="done"/> says so, its bar moving from <paramref name="from"/> toward <paramref name="to"/>.</summary>
    public void Wait(Func<bool> done, float from, float to, FontSet? fonts)
    {
        long started = Stopwatch.GetTimestamp();
        while (!done())
        {
            double waited = Stopwatch.GetElapsedTime(started).TotalSeconds;
            Show(from + ((to - from) * (float)(1.0 - Math.Exp(-waited / WaitPace))), fonts);

            // The work waited on is on workers; the card needs only a frame now and then.
            Thread.Sleep(12);
        }

        Show(to, fonts);
    }
}
