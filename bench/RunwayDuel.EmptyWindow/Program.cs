using System.Globalization;
using Raylib_cs;

// Opens a window the game's size, draws one empty frame, says when on stderr in the same words as
// the game ("first frame at <unix ms>"), and closes: launch to first frame of doing nothing. It
// also says its peak resident memory then ("peak memory <kB> kB"), the floor of the game's.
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
string? peak = File.ReadLines("/proc/self/status").FirstOrDefault(line => line.StartsWith("VmHWM:", StringComparison.Ordinal));
if (peak is not null)
{
    Console.Error.WriteLine("peak memory " + peak["VmHWM:".Length..].Trim());
}

Raylib.CloseWindow();
return 0;
