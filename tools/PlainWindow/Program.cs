using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

// The baseline of the player's first-frame figure: a bare window of the player's size and one cleared frame, timed
// from the process start the same way the player's bench times its own first frame.
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(540, 960, "Plain window");
Raylib.BeginDrawing();
Raylib.ClearBackground(Color.Black);
Raylib.EndDrawing();
var elapsed = DateTime.Now - Process.GetCurrentProcess().StartTime;
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first frame {elapsed.TotalMilliseconds:F0} ms after the process started"));
Raylib.CloseWindow();
