namespace RunwayDuel.Desktop.Rendering.Stage;

/// <summary>How a surface's pattern moves in the shader; the numbers are what the shader reads.</summary>
public enum SurfaceMotion
{
    Still = 0,
    Sea = 1,
    DanceFloor = 2,
}
