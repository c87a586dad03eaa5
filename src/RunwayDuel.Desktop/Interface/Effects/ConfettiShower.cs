using System.Numerics;
using Raylib_cs;
using RunwayDuel.Desktop.Rendering.Geometry;

namespace RunwayDuel.Desktop.Interface.Effects;

/// <summary>
/// The win screen's celebration: paper confetti tumbling down the whole window for as long as the
/// screen shows, and gold twinkles flashing here and there. Every piece is fixed when the shower
/// is made, from a generator of the renderer's own; a frame only places them by the screen's age.
/// </summary>
public sealed class ConfettiShower
{
    public const int PieceCount = 220;
    public const int TwinkleCount = 26;

    private static readonly Color[] Tints =
    [
        new(232, 74, 138, 255),
        new(124, 92, 255, 255),
        new(255, 200, 61, 255),
        new(61, 220, 151, 255),
        new(76, 201, 240, 255),
        new(255, 122, 89, 255),
        new(250, 246, 255, 255),
    ];

    private static readonly Color Gold = new(255, 224, 130, 255);

    private readonly FallingPiece[] _pieces;
    private readonly FallingPiece[] _twinkles;

    public ConfettiShower(Random random)
    {
        _pieces = new FallingPiece[PieceCount];
        for (int i = 0; i < _pieces.Length; i++)
        {
            _pieces[i] = new FallingPiece(
                Across: random.NextSingle(),
                HeadStart: random.NextSingle() * 1.3f,
                Speed: 110f + (random.NextSingle() * 150f),
                Size: 11f + (random.NextSingle() * 10f),
                Phase: random.NextSingle() * MathF.Tau,
                Rate: 0.7f + (random.NextSingle() * 1.8f),
                Tint: random.Next(Tints.Length));
        }

        _twinkles = new FallingPiece[TwinkleCount];
        for (int i = 0; i < _twinkles.Length; i++)
        {
            _twinkles[i] = new FallingPiece(
                Across: 0.04f + (random.NextSingle() * 0.92f),
                HeadStart: 0.05f + (random.NextSingle() * 0.9f),
                Speed: 0f,
                Size: 9f + (random.NextSingle() * 10f),
                Phase: random.NextSingle() * MathF.Tau,
                Rate: 0.6f + (random.NextSingle() * 0.9f),
                Tint: 0);
        }
    }

    /// <param name="area">The window.</param>
    /// <param name="scale">Reference pixels to window pixels.</param>
    /// <param name="age">Seconds since the win screen came up.</param>
    /// <param name="alpha">The screen's fade-in.</param>
    public void Draw(Rectangle area, float scale, float age, float alpha)
    {
        float margin = 30f * scale;
        float span = area.Height + (2f * margin);
        foreach (FallingPiece piece in _pieces)
        {
            float fallen = (piece.Speed * scale * age) - (piece.HeadStart * area.Height);
            if (fallen < 0f)
            {
                continue;
            }

            float y = area.Y - margin + (fallen % span);
            float x = area.X + (piece.Across * area.Width) + (MathF.Sin(piece.Phase + (age * piece.Rate * 1.7f)) * 24f * scale);

            // A paper piece turning over shows narrower and darker side-on.
            float turn = MathF.Abs(MathF.Cos(piece.Phase + (age * piece.Rate * 3.1f)));
            float width = piece.Size * scale * (0.2f + (0.8f * turn));
            float height = piece.Size * scale * 0.5f;
            float spin = (piece.Phase * 57.3f) + (age * piece.Rate * 150f);
            Color color = ColorConvert.WithAlpha(ColorConvert.Shade(Tints[piece.Tint], -0.28f * (1f - turn)), alpha);
            Raylib.DrawRectanglePro(new Rectangle(x, y, width, height), new Vector2(width / 2f, height / 2f), spin, color);
        }

        foreach (FallingPiece twinkle in _twinkles)
        {
            float wave = MathF.Sin(twinkle.Phase + (age * twinkle.Rate * MathF.Tau));
            if (wave <= 0f)
            {
                continue;
            }

            float radius = twinkle.Size * scale * wave * wave;
            var center = new Vector2(area.X + (twinkle.Across * area.Width), area.Y + (twinkle.HeadStart * area.Height));
            EffectShapes.Star(center, radius, ColorConvert.WithAlpha(Gold, alpha * (0.5f + (0.5f * wave))));
        }
    }
}
