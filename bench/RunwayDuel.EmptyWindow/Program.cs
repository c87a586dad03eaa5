using System.Globalization;
using Raylib_cs;

// Opens a window the game's size, draws one empty frame, says when on stderr in the same words as
// the game ("first frame at <unix ms>"), and closes: launch to first frame of doing nothing.
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(1280, 720, "empty window");
if (!Raylib.IsWindowReady())
{
    Console.Error.WriteLine("cannot open a window");
    return 1;
}

Raylib.BeginDrawing();
Raylib.ClearBackground(Color.Black);
Raylib.EndDrawing();
Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first frame at {DateTimeOffset.UtcNow.ToUnixTimeMilliseconds()}"));
Raylib.CloseWindow();
return 0;
