using System.Numerics;
using Raylib_cs;

namespace RunwayDuel.Desktop.Interface.Painting;

/// <summary>A square in icon units (−0.5 to 0.5 across, y down) mapped onto the texture.</summary>
public readonly struct IconCanvas(Vector2 center, float size)
{
    public Vector2 P(float x, float y) => center + (new Vector2(x, y) * size);

    public void Rect(float x, float y, float width, float height, Color color) =>
        Raylib.DrawRectangleRec(Box(x, y, width, height), color);

    public void Rounded(float x, float y, float width, float height, float radius, Color color) =>
        UiPainter.Rounded(Box(x, y, width, height), radius * size, color);

    private Rectangle Box(float x, float y, float width, float height)
    {
        Vector2 corner = P(x, y);
        return new Rectangle(corner.X, corner.Y, width * size, height * size);
    }

    public void Circle(float x, float y, float radius, Color color) => Raylib.DrawCircleV(P(x, y), radius * size, color);

    public void Ring(float x, float y, float inner, float outer, float from, float to, Color color) =>
        Raylib.DrawRing(P(x, y), inner * size, outer * size, from, to, 36, color);

    public void Line(float x0, float y0, float x1, float y1, float thickness, Color color) =>
        Raylib.DrawLineEx(P(x0, y0), P(x1, y1), thickness * size, color);

    public void Quad((float X, float Y) a, (float X, float Y) b, (float X, float Y) c, (float X, float Y) d, Color color)
    {
        Triangle(P(a.X, a.Y), P(b.X, b.Y), P(c.X, c.Y), color);
        Triangle(P(a.X, a.Y), P(c.X, c.Y), P(d.X, d.Y), color);
    }

    /// <summary>A polygon as triangles around a point inside it that sees every corner, closed back to the first corner.</summary>
    public void Fan(Color color, (float X, float Y) middle, params (float X, float Y)[] corners)
    {
        Vector2 m = P(middle.X, middle.Y);
        for (int i = 0; i < corners.Length; i++)
        {
            (float X, float Y) a = corners[i];
            (float X, float Y) b = corners[(i + 1) % corners.Length];
            Triangle(m, P(a.X, a.Y), P(b.X, b.Y), color);
        }
    }

    /// <summary>Raylib culls a triangle wound the wrong way, so the corners are put in its order first.</summary>
    private static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        float turn = ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));
        if (turn < 0f)
        {
            Raylib.DrawTriangle(a, b, c, color);
        }
        else
        {
            Raylib.DrawTriangle(a, c, b, color);
        }
    }
}
