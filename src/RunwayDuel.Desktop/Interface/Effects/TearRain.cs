using System.Numerics;
using Raylib_cs;
using RunwayDuel.Desktop.Rendering.Geometry;

namespace RunwayDuel.Desktop.Interface.Effects;

/// <summary>
/// The lose screen's tears: drops that fall down the window and land with a small splash on the
/// floor area, over and over while the screen shows. Fixed when made, from a generator of the
/// renderer's own; a frame only places the drops by the screen's age.
/// </summary>
public sealed class TearRain
{
    public const int DropCount = 70;

    private const float SplashSeconds = 0.32f;

    private static readonly Color Tear = new(170, 208, 248, 190);
    private static readonly Color Shine = new(240, 248, 255, 200);

    private readonly FallingPiece[] _drops;

    public TearRain(Random random)
    {
        _drops = new FallingPiece[DropCount];
        for (int i = 0; i < _drops.Length; i++)
        {
            _drops[i] = new FallingPiece(
                Across: random.NextSingle(),
                HeadStart: random.NextSingle() * 1.6f,
                Speed: 260f + (random.NextSingle() * 220f),
                Size: 4.5f + (random.NextSingle() * 4.5f),
                Phase: random.NextSingle(),
                Rate: 0f,
                Tint: 0);
        }
    }

    /// <param name="area">The window.</param>
    /// <param name="scale">Reference pixels to window pixels.</param>
    /// <param name="age">Seconds since the lose screen came up.</param>
    /// <param name="alpha">The screen's fade-in.</param>
    public void Draw(Rectangle area, float scale, float age, float alpha)
    {
        float top = area.Y - (30f * scale);
        Color tear = ColorConvert.WithAlpha(Tear, alpha);
        Color shine = ColorConvert.WithAlpha(Shine, alpha);
        foreach (FallingPiece drop in _drops)
        {
            float speed = drop.Speed * scale;
            float fallen = (speed * age) - (drop.HeadStart * area.Height);
            if (fallen < 0f)
            {
                continue;
            }

            // Each drop lands somewhere on the lower part of the window, as if on the floor.
            float land = area.Y + (area.Height * (0.62f + (0.36f * drop.Phase)));
            float fall = land - top;
            float splash = speed * SplashSeconds;
            float along = fallen % (fall + splash);
            float x = area.X + (drop.Across * area.Width);
            float radius = drop.Size * scale;
            if (along < fall)
            {
                var center = new Vector2(x, top + along);
                EffectShapes.Drop(center, radius, tear);
                Raylib.DrawCircleV(center + new Vector2(-radius * 0.35f, -radius * 0.3f), radius * 0.28f, shine);
                continue;
            }

            float t = (along - fall) / splash;
            Color ring = ColorConvert.WithAlpha(Tear, alpha * (1f - t));
            float across = radius * (1.2f + (3.2f * t));
            Raylib.DrawEllipseLines((int)x, (int)land, across, across * 0.3f, ring);
            Raylib.DrawEllipseLines((int)x, (int)land, across + 1f, (across * 0.3f) + 1f, ring);
            float hop = MathF.Sin(t * MathF.PI) * radius * 1.6f;
            Raylib.DrawCircleV(new Vector2(x - (across * 0.8f), land - hop), radius * 0.3f, ring);
            Raylib.DrawCircleV(new Vector2(x + (across * 0.8f), land - hop), radius * 0.3f, ring);
        }
    }
}
