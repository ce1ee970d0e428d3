using Raylib_cs;

// The yardstick for the game's window: a Raylib window of the same size and settings that only clears itself at
// 60 frames a second, for a given number of frames (--frames N, default 600).
var frames = args is ["--frames", var count] && int.TryParse(count, out var parsed) && parsed > 0 ? parsed : 600;

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
Raylib.InitWindow(540, 960, "Bare window");
Raylib.SetTargetFPS(60);
for (var frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(12, 20, 24, 255));
    Raylib.EndDrawing();
}
Raylib.CloseWindow();
