/*
 * Builds one face by laying shapes over each other on a fresh canvas, so the order of calls is the
 * order of layers. Paint turns the expression into a few flags, then lays down cheeks, each side's
 * eye shadow, eye and brow, the nose, the lines of age, and last one mouth chosen by mood. Paired
 * features are given once as offsets from the middle line and mirrored through P. The helpers keep
 * no state between calls; they share only the canvas they are handed and the fixed colours here.
 */
using System.Numerics;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Game.Looks;

namespace RunwayDuel.Desktop.Rendering.Characters.Faces;

/// <summary>
/// Paints a figure's face, one expression to a square picture laid over the front of the head
/// (0 to 1 across the face from the figure's left, top to bottom): almond eyes with iris, pupil,
/// a highlight and lashes under a touch of shadow and liner, arched brows, nostrils, shaped lips
/// and blushed cheeks. Everything else stays clear, so the skin shows through.
/// </summary>
internal static class FacePainter
{
    /// <summary>
    /// Multiplied into horizontal offsets: −1 puts a feature on the picture's left half, 1 on its
    /// right.
    /// </summary>
    private static readonly float[] Sides = [-1f, 1f];
    private static readonly Rgba White = Rgba.FromHex(0xF6F1EC);
    private static readonly Rgba Lash = Rgba.FromHex(0x1C1416);
    private static readonly Rgba Pupil = Rgba.FromHex(0x0E0A0C);
    private static readonly Rgba Tear = Rgba.FromHex(0xBFE6FF);
    private static readonly Rgba Teeth = Rgba.FromHex(0xF8F4EE);
    private static readonly Rgba Mouth = Rgba.FromHex(0x4A1A22);

    /// <summary>
    /// Blink sets no mood flag, so it takes the calm brow and lips of Neutral and differs only in
    /// its eyes. An expression that none of the tests below names would likewise come out as
    /// Neutral.
    /// </summary>
    public static FaceCanvas Paint(FigureStyle style, FaceExpression expression, int size)
    {
        var canvas = new FaceCanvas(size, size);
        bool smiling = expression is FaceExpression.Smile or FaceExpression.SmileBlink;
        bool crying = expression is FaceExpression.Cry or FaceExpression.CryBlink;
        bool surprised = expression is FaceExpression.Surprise;
        bool frowning = expression is FaceExpression.Frown;
        // Both crying pictures have shut eyes, so they differ only in how far the tears have run.
        bool closed = expression is FaceExpression.Blink or FaceExpression.SmileBlink or FaceExpression.Cry or FaceExpression.CryBlink;

        // Makeup scales the blush but never removes it: a smile gives 0.5 × 0.4 = 0.2 at Makeup 0
        // and the full 0.5 at Makeup 1.
        Cheeks(canvas, style, (smiling ? 0.5f : crying ? 0.45f : 0.3f) * (0.4f + (0.6f * style.Makeup)));
        foreach (float side in Sides)
        {
            // Goes down before the eye, so that the white and the lashes cover the part of the
            // glow that falls on them.
            EyeShadow(canvas, style, side);
            if (closed)
            {
                ClosedEye(canvas, side, squeezed: crying);
            }
            else
            {
                OpenEye(canvas, style, side, smiling, surprised ? -0.016f : 0f);
            }

            // Crying and frowning share the sad brow; surprise goes past 1 to raise it well above
            // a smile's.
            Brow(canvas, style, side, crying || frowning ? -1f : surprised ? 1.6f : smiling ? 0.4f : 0f);
        }

        Nose(canvas, style);
        // Drawn before the mouth, so the lips lie over any crease that reaches them.
        Lines(canvas, style, smiling);
        if (smiling)
        {
            SmilingMouth(canvas, style);
        }
        else if (crying)
        {
            CryingMouth(canvas, style);
            foreach (float side in Sides)
            {
                // The second picture has the drops a little farther down, so the tears run as the eyes blink.
                Tears(canvas, side, expression == FaceExpression.CryBlink ? 0.06f : 0f);
            }
        }
        else if (surprised)
        {
            OpenMouth(canvas, style);
        }
        else if (frowning)
        {
            FrowningMouth(canvas, style);
        }
        else
        {
            Lips(canvas, style);
        }

        return canvas;
    }

    /// <summary>
    /// Mirrors an offset u about the middle line at 0.5: u = 0.19 lands at x = 0.69 for side 1 and
    /// 0.31 for side −1. v is passed through and grows downward, so raising a feature means
    /// subtracting from it.
    /// </summary>
    private static Vector2 P(float side, float u, float v) => new(0.5f + (side * u), v);

    private static void Cheeks(FaceCanvas c, FigureStyle s, float opacity)
    {
        foreach (float side in Sides)
        {
            c.Glow(P(side, 0.245f, 0.585f), new Vector2(0.1f, 0.075f), s.Blush, opacity);
        }
    }

    private static void EyeShadow(FaceCanvas c, FigureStyle s, float side)
    {
        // Two overlapping glows, the second smaller and farther out, deepen the colour toward the
        // outer corner. Both fade to nothing at Makeup 0.
        c.Glow(P(side, 0.19f, 0.345f), new Vector2(0.1f, 0.042f), s.EyeShadow, 0.55f * s.Makeup);
        c.Glow(P(side, 0.23f, 0.35f), new Vector2(0.06f, 0.03f), s.EyeShadow, 0.35f * s.Makeup);
    }

    /// <summary>The eye's almond: the upper lid's curve from the inner corner out, the lower lid's back.</summary>
    private static (List<Vector2> Upper, List<Vector2> Lower) Almond(float side, float lowerLift)
    {
        // The lower lid runs from the outer corner back to the inner one, so appending it to the
        // upper lid gives one closed outline. Only the lower lid's two middle points take the
        // lift: 0.018 raises the first from 0.42 to 0.402 for a smile, −0.016 drops it to 0.436
        // for surprise. The corners stay put, so the lids still meet.
        Vector2 inner = P(side, 0.09f, 0.398f);
        Vector2 outer = P(side, 0.282f, 0.372f);
        List<Vector2> upper = FaceCanvas.Curve(inner, P(side, 0.115f, 0.328f), P(side, 0.235f, 0.312f), outer);
        List<Vector2> lower = FaceCanvas.Curve(outer, P(side, 0.25f, 0.42f - lowerLift), P(side, 0.135f, 0.43f - lowerLift), inner);
        return (upper, lower);
    }

    /// <param name="widen">How much lower the lower lid sits, for eyes opened wide.</param>
    private static void OpenEye(FaceCanvas c, FigureStyle s, float side, bool smiling, float widen = 0f)
    {
        (List<Vector2> upper, List<Vector2> lower) = Almond(side, smiling ? 0.018f : widen);
        List<Vector2> outline = [.. upper, .. lower];
        // A point is inside a shape where its distance is negative, so the larger of two distances
        // is negative only where both shapes hold it. That is how the round parts below are cut
        // off at the lids.
        Func<Vector2, float> eye = p => FaceCanvas.PolygonDistance(p, outline);
        Vector2 center = P(side, 0.185f, 0.374f);
        float iris = 0.045f;

        c.Polygon(outline, White);

        // The iris and what lies on it show only within the eye's opening.
        Rgba ring = s.Eyes.Scaled(0.55f);
        // The discs go from large to small, each leaving a rim of the one before: the dark ring
        // shows between radius 0.036 and 0.045, and the pupil covers the middle 0.019. The two
        // corner points bound the area to fill; the ring's bounds are reused because the smaller
        // discs fit inside them.
        c.Fill(p => MathF.Max(FaceCanvas.EllipseDistance(p, center, new Vector2(iris)), eye(p)), center - new Vector2(iris), center + new Vector2(iris), ring);
        c.Fill(p => MathF.Max(FaceCanvas.EllipseDistance(p, center, new Vector2(iris * 0.8f)), eye(p)), center - new Vector2(iris), center + new Vector2(iris), s.Eyes);
        c.Fill(p => MathF.Max(FaceCanvas.EllipseDistance(p, center + new Vector2(0f, 0.008f), new Vector2(iris * 0.55f, iris * 0.4f)), eye(p)), center - new Vector2(iris), center + new Vector2(iris), Rgba.Mix(s.Eyes, Rgba.White, 0.35f), 0.6f);
        c.Fill(p => MathF.Max(FaceCanvas.EllipseDistance(p, center, new Vector2(iris * 0.42f)), eye(p)), center - new Vector2(iris), center + new Vector2(iris), Pupil);

        // The lid's shadow across the top of the eye.
        c.Fill(p => MathF.Max(eye(p), -(p.Y - 0.342f)), center - new Vector2(0.1f), center + new Vector2(0.1f), Rgba.FromHex(0x6A4A48), 0.35f);
        // The highlights are offset the same way in both eyes instead of being mirrored by side,
        // so the light seems to come from one direction. They come after the pupil, which would
        // otherwise hide part of them.
        c.Ellipse(center + new Vector2(0.011f, -0.012f), new Vector2(0.0085f), Rgba.White);
        c.Ellipse(center + new Vector2(-0.01f, 0.011f), new Vector2(0.0042f), Rgba.White, 0.8f);

        // Liner along the upper lid, thickening outward into a small wing, and the lashes over it;
        // a bare face has only the lid's own dark edge.
        if (s.Makeup < 0.5f)
        {
            c.Stroke(upper, 0.005f, 0.006f, Lash, 0.85f);
            // The lower lid starts at the outer corner, so dropping its last four points leaves
            // the inner corner without a line.
            c.Stroke(lower.GetRange(0, lower.Count - 4), 0.003f, 0.002f, Lash, 0.35f);
            return;
        }

        c.Stroke(upper, 0.007f, 0.014f, Lash);
        // The upper lid ends at the outer corner. The wing starts 0.014 inside it and tapers to a
        // point 0.034 farther out and 0.02 higher; on side 1 it runs from (0.768, 0.374) to
        // (0.816, 0.352).
        Vector2 outer = upper[^1];
        c.Stroke([outer - new Vector2(side * 0.014f, -0.002f), outer + new Vector2(side * 0.034f, -0.02f)], 0.012f, 0.002f, Lash);
        // Skips the first five points, so no lashes grow at the inner corner. t is the root's
        // place along the lid, and lashes lengthen with it, up to 0.028 outward and 0.028 up at
        // the outer end.
        for (int i = 5; i < upper.Count; i += 2)
        {
            Vector2 root = upper[i];
            float t = i / (float)(upper.Count - 1);
            Vector2 tip = root + new Vector2(side * (0.006f + (0.022f * t)), -0.018f - (0.01f * t));
            c.Stroke([root, (root + tip) / 2f + new Vector2(side * 0.002f, -0.002f), tip], 0.0045f, 0.001f, Lash);
        }

        c.Stroke(lower.GetRange(0, lower.Count - 4), 0.0035f, 0.002f, Lash, 0.55f);
    }

    private static void ClosedEye(FaceCanvas c, float side, bool squeezed)
    {
        // The lid's edge: curving down when shut softly, up when squeezed against crying.
        float sag = squeezed ? -0.022f : 0.018f;
        // Only the middle points sag, since the lid's ends are fixed: the first goes to 0.408 when
        // shut softly and to 0.368 when squeezed.
        List<Vector2> lid = FaceCanvas.Curve(P(side, 0.11f, 0.386f), P(side, 0.15f, 0.39f + sag), P(side, 0.22f, 0.386f + sag), P(side, 0.262f, 0.376f));
        c.Stroke(lid, 0.006f, 0.009f, Lash);
        for (int i = 4; i < lid.Count; i += 2)
        {
            Vector2 root = lid[i];
            // Lashes of a softly shut eye hang down, while those of a squeezed one point almost
            // straight outward.
            Vector2 tip = root + new Vector2(side * 0.012f, squeezed ? 0.004f : 0.016f);
            c.Stroke([root, tip], 0.004f, 0.001f, Lash);
        }

        if (squeezed)
        {
            c.Stroke(FaceCanvas.Curve(P(side, 0.13f, 0.41f), P(side, 0.17f, 0.418f), P(side, 0.21f, 0.416f), P(side, 0.24f, 0.405f), 8), 0.003f, 0.002f, Rgba.FromHex(0x7A4A46), 0.5f);
        }
    }

    /// <param name="mood">−1 sad (inner ends raised), 0 calm, toward 1 lifted.</param>
    private static void Brow(FaceCanvas c, FigureStyle s, float side, float mood)
    {
        Rgba colour = Rgba.Mix(s.Hair.Scaled(0.7f), Rgba.FromHex(0x2A1C16), 0.35f);
        // Negative is up. At mood −1 the whole brow drops by 0.012 while its inner end rises by
        // 0.035, so that end goes from 0.29 to 0.267 and the outer end from 0.272 to 0.284, which
        // makes the sad slant. At 1.6 the brow rises evenly by about 0.019.
        float lift = -0.012f * mood;
        float innerLift = mood < 0 ? 0.035f * -mood : 0f;
        List<Vector2> arc = FaceCanvas.Curve(
            P(side, 0.075f, 0.29f + lift - innerLift),
            P(side, 0.15f, 0.255f + lift - (innerLift * 0.6f)),
            P(side, 0.235f, 0.24f + lift),
            P(side, 0.305f, 0.272f + lift));
        c.Stroke(arc, 0.032f, 0.01f, colour, 0.92f);
    }

    /// <summary>The lines of the years, as faint as the style is young: at the eyes' outer corners, from the nose to the mouth, across the brow.</summary>
    private static void Lines(FaceCanvas c, FigureStyle s, bool smiling)
    {
        if (s.Age <= 0f)
        {
            return;
        }

        Rgba crease = s.Skin.Scaled(0.58f);
        // Starts at 0.2 just above age 0 and reaches 0.5 at age 1, so the lines appear at a
        // visible strength instead of growing from nothing.
        float opacity = 0.2f + (0.3f * s.Age);
        foreach (float side in Sides)
        {
            for (int i = 0; i < 3; i++)
            {
                // Gives −0.022, 0 and 0.022. The near ends use only 0.6 of it, so the three lines
                // fan out away from the eye.
                float dy = (i - 1) * 0.022f;
                c.Stroke([P(side, 0.3f, 0.372f + (dy * 0.6f)), P(side, 0.335f, 0.368f + dy)], 0.0035f, 0.002f, crease, opacity * 0.8f);
            }

            // A smile's mouth corners sit 0.159 from the middle, beyond the fold's usual end at
            // 0.146; the shift moves that end to 0.166 and keeps the fold outside them.
            float deepen = smiling ? 0.02f : 0f;
            c.Stroke(FaceCanvas.Curve(P(side, 0.068f, 0.6f), P(side, 0.1f + deepen, 0.625f), P(side, 0.128f + deepen, 0.665f), P(side, 0.146f + deepen, 0.708f), 10), 0.0035f, 0.0015f, crease, opacity * 0.7f);
        }

        if (s.Age > 0.6f)
        {
            foreach (float y in new[] { 0.16f, 0.19f })
            {
                c.Stroke(FaceCanvas.Curve(new(0.36f, y + 0.006f), new(0.45f, y - 0.004f), new(0.55f, y - 0.004f), new(0.64f, y + 0.006f), 10), 0.003f, 0.003f, crease, opacity * 0.6f);
            }
        }
    }

    private static void Nose(FaceCanvas c, FigureStyle s)
    {
        Rgba shade = s.Skin.Scaled(0.62f);
        c.Glow(new Vector2(0.5f, 0.625f), new Vector2(0.05f, 0.018f), shade, 0.3f);
        foreach (float side in Sides)
        {
            c.Ellipse(P(side, 0.032f, 0.612f), new Vector2(0.011f, 0.0065f), s.Skin.Scaled(0.38f), 0.6f);
        }
    }

    private static void Lips(FaceCanvas c, FigureStyle s)
    {
        // One closed outline: three curves go left to right along the upper edge, dipping slightly
        // in the middle, and the fourth returns along the seam to the first point. Each curve must
        // start where the last one ended, or the shape gets a notch.
        List<Vector2> top =
        [
            .. FaceCanvas.Curve(new(0.360f, 0.738f), new(0.402f, 0.717f), new(0.439f, 0.699f), new(0.473f, 0.704f), 8),
            .. FaceCanvas.Curve(new(0.473f, 0.704f), new(0.488f, 0.708f), new(0.512f, 0.708f), new(0.527f, 0.704f), 4),
            .. FaceCanvas.Curve(new(0.527f, 0.704f), new(0.561f, 0.699f), new(0.598f, 0.717f), new(0.640f, 0.738f), 8),
            .. FaceCanvas.Curve(new(0.640f, 0.738f), new(0.573f, 0.743f), new(0.427f, 0.743f), new(0.360f, 0.738f), 10),
        ];
        List<Vector2> bottom =
        [
            .. FaceCanvas.Curve(new(0.366f, 0.739f), new(0.427f, 0.747f), new(0.573f, 0.747f), new(0.634f, 0.739f), 10),
            .. FaceCanvas.Curve(new(0.634f, 0.739f), new(0.598f, 0.788f), new(0.402f, 0.788f), new(0.366f, 0.739f), 12),
        ];
        c.Polygon(bottom, Rgba.Mix(s.Lips, Rgba.White, 0.08f));
        c.Polygon(top, s.Lips.Scaled(0.92f));
        c.Glow(new Vector2(0.5f, 0.765f), new Vector2(0.05f, 0.012f), Rgba.White, 0.3f);
        // Covers the join where the two lips' edges meet, so it has to follow both polygons.
        c.Stroke(FaceCanvas.Curve(new(0.363f, 0.737f), new(0.427f, 0.746f), new(0.573f, 0.746f), new(0.637f, 0.737f), 10), 0.004f, 0.004f, s.Lips.Scaled(0.45f), 0.8f);
    }

    private static void SmilingMouth(FaceCanvas c, FigureStyle s)
    {
        List<Vector2> opening =
        [
            .. FaceCanvas.Curve(new(0.341f, 0.720f), new(0.415f, 0.738f), new(0.585f, 0.738f), new(0.659f, 0.720f), 12),
            .. FaceCanvas.Curve(new(0.659f, 0.720f), new(0.610f, 0.800f), new(0.390f, 0.800f), new(0.341f, 0.720f), 12),
        ];
        // The whole shape is filled in lip colour and the smaller dark inside laid over it, so the
        // lips are the rim left showing.
        c.Polygon(opening, s.Lips.Scaled(0.85f));
        List<Vector2> inside =
        [
            .. FaceCanvas.Curve(new(0.366f, 0.729f), new(0.427f, 0.745f), new(0.573f, 0.745f), new(0.634f, 0.729f), 12),
            .. FaceCanvas.Curve(new(0.634f, 0.729f), new(0.585f, 0.781f), new(0.415f, 0.781f), new(0.366f, 0.729f), 12),
        ];
        c.Polygon(inside, Mouth);
        // Keeps only the part of the inside above a level line, so the teeth hang from the upper
        // lip with the dark mouth under them.
        c.Fill(p => MathF.Max(FaceCanvas.PolygonDistance(p, inside), p.Y - 0.764f), new(0.354f, 0.722f), new(0.646f, 0.762f), Teeth);
        c.Glow(new Vector2(0.5f, 0.79f), new Vector2(0.04f, 0.008f), Rgba.White, 0.25f);
        foreach (float side in Sides)
        {
            c.Stroke([P(side, 0.13f, 0.738f), P(side, 0.142f, 0.728f)], 0.004f, 0.002f, s.Skin.Scaled(0.55f), 0.6f);
        }
    }

    private static void CryingMouth(FaceCanvas c, FigureStyle s)
    {
        // The corners lie lower than the middle of the upper edge, the reverse of the smile. The
        // lips are again the rim around the dark inside, here without teeth.
        List<Vector2> opening =
        [
            .. FaceCanvas.Curve(new(0.378f, 0.768f), new(0.427f, 0.716f), new(0.573f, 0.716f), new(0.622f, 0.768f), 12),
            .. FaceCanvas.Curve(new(0.622f, 0.768f), new(0.585f, 0.800f), new(0.415f, 0.800f), new(0.378f, 0.768f), 12),
        ];
        c.Polygon(opening, s.Lips.Scaled(0.85f));
        List<Vector2> inside =
        [
            .. FaceCanvas.Curve(new(0.396f, 0.764f), new(0.439f, 0.729f), new(0.561f, 0.729f), new(0.604f, 0.764f), 12),
            .. FaceCanvas.Curve(new(0.604f, 0.764f), new(0.573f, 0.785f), new(0.427f, 0.785f), new(0.396f, 0.764f), 12),
        ];
        c.Polygon(inside, Mouth);
    }

    /// <summary>A round open mouth, lips all round a dark inside: the gasp of surprise.</summary>
    private static void OpenMouth(FaceCanvas c, FigureStyle s)
    {
        var center = new Vector2(0.5f, 0.758f);
        var inside = new Vector2(0.052f, 0.058f);
        // Both half-axes are 0.022 larger than the inside's, which leaves lips of about even width
        // all round.
        c.Ellipse(center, new Vector2(0.074f, 0.08f), s.Lips.Scaled(0.9f));
        c.Ellipse(center, inside, Mouth);
        // The teeth end at 0.758 − 0.058 + 0.016 = 0.716, a band 0.016 deep at the top of the
        // opening.
        c.Fill(p => MathF.Max(FaceCanvas.EllipseDistance(p, center, inside), p.Y - (center.Y - inside.Y + 0.016f)), center - inside, center + inside, Teeth, 0.9f);
        c.Glow(center + new Vector2(0f, 0.066f), new Vector2(0.035f, 0.007f), Rgba.White, 0.25f);
    }

    /// <summary>Closed lips bowed down at the corners, with a crease under each: the mouth of disappointment.</summary>
    private static void FrowningMouth(FaceCanvas c, FigureStyle s)
    {
        List<Vector2> top =
        [
            .. FaceCanvas.Curve(new(0.37f, 0.79f), new(0.405f, 0.735f), new(0.455f, 0.712f), new(0.5f, 0.716f), 10),
            .. FaceCanvas.Curve(new(0.5f, 0.716f), new(0.545f, 0.712f), new(0.595f, 0.735f), new(0.63f, 0.79f), 10),
            .. FaceCanvas.Curve(new(0.63f, 0.79f), new(0.575f, 0.748f), new(0.425f, 0.748f), new(0.37f, 0.79f), 10),
        ];
        // The seam arches up while the lower edge stays level at 0.79, so this lip is fullest in
        // the middle and thins to nothing at the corners.
        List<Vector2> bottom =
        [
            .. FaceCanvas.Curve(new(0.376f, 0.79f), new(0.43f, 0.75f), new(0.57f, 0.75f), new(0.624f, 0.79f), 10),
            .. FaceCanvas.Curve(new(0.624f, 0.79f), new(0.58f, 0.79f), new(0.42f, 0.79f), new(0.376f, 0.79f), 10),
        ];
        c.Polygon(bottom, Rgba.Mix(s.Lips, Rgba.White, 0.05f));
        c.Polygon(top, s.Lips.Scaled(0.9f));
        c.Stroke(FaceCanvas.Curve(new(0.372f, 0.79f), new(0.43f, 0.749f), new(0.57f, 0.749f), new(0.628f, 0.79f), 10), 0.005f, 0.005f, s.Lips.Scaled(0.4f), 0.85f);
        foreach (float side in Sides)
        {
            c.Stroke([P(side, 0.14f, 0.8f), P(side, 0.128f, 0.83f)], 0.005f, 0.002f, s.Skin.Scaled(0.55f), 0.55f);
        }
    }

    private static void Tears(FaceCanvas c, float side, float run)
    {
        // The two upper points stay under the eye and only the lower two take run, so the streak
        // stretches instead of sliding. The drop moves with its end, from 0.615 to 0.675 in the
        // second picture.
        List<Vector2> streak = FaceCanvas.Curve(P(side, 0.13f, 0.41f), P(side, 0.14f, 0.47f), P(side, 0.16f, 0.53f + run), P(side, 0.15f, 0.6f + run), 10);
        c.Stroke(streak, 0.012f, 0.02f, Tear, 0.55f);
        c.Ellipse(P(side, 0.15f, 0.615f + run), new Vector2(0.012f, 0.016f), Tear, 0.7f);
        c.Ellipse(P(side, 0.146f, 0.61f + run), new Vector2(0.004f), Rgba.White, 0.8f);
    }
}
