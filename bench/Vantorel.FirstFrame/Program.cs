using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace Vantorel.FirstFrame;

/// <summary>The floor of the game's start-up: the least a program can do to show its first frame in a 540 x 960 window.</summary>
/// <remarks>
/// It opens the window, clears and shows one frame, says when that frame was shown (measured as the game measures
/// its own) and exits. Published the same way as the game, it is what the game's first frame is compared with.
/// </remarks>
public static class Program
{
    public static int Main()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, "first frame");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("error: the window could not be opened");
            return 1;
        }

        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.DrawText("first frame", 20, 20, 40, Color.White);
        Raylib.EndDrawing();
        using var process = Process.GetCurrentProcess();
        var shown = (DateTime.Now - process.StartTime).TotalMilliseconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first frame shown {shown:0} ms after the process started"));
        Raylib.CloseWindow();
        return 0;
    }
}
