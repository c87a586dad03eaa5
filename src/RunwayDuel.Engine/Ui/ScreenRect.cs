namespace RunwayDuel.Engine.Ui;

/// <summary>A rectangle in window pixels, top left origin.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public float CenterX => X + (Width / 2f);

    public float CenterY => Y + (Height / 2f);

    public bool Contains(float x, float y) => x >= X && x <= X + Width && y >= Y && y <= Y + Height;
}
