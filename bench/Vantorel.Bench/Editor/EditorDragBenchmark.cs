using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vantorel.Content.Data;
using Vantorel.Content.Levels.Track;
using Vantorel.Editor.Editing;
using Vantorel.Editor.Screen;
using Vantorel.Engine;

namespace Vantorel.Bench.Editor;

/// <summary>The editor's frames while a wall of level 10 is dragged along the track: the mean frame of the drag, and the frame that rebuilds the level from the moved data.</summary>
/// <remarks>
/// The editor runs headless on a copy of level 10, its first wall held by the pointer as a designer holds it; each frame
/// moves the pointer a few pixels. The drag moves the markers every frame and rebuilds the level every
/// <see cref="EditorScreen.DragRebuildFrames"/> frames: the mean frame holds both, and the rebuild frame, measured alone
/// (one frame an iteration, the frames before it played in the setup), is the worst a designer meets.
/// </remarks>
[MemoryDiagnoser]
[MaxColumn]
[SimpleJob(warmupCount: 3, iterationCount: 25, invocationCount: 1)]
public class EditorDragBenchmark
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vantorel-bench-" + Guid.NewGuid());
    private EditorApp app = null!;
    private Vector2 from;
    private float offset;
    private int direction = 1;
    private int rebuildsBefore;

    [GlobalSetup]
    public void HoldAWall()
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, "10.yaml");
        File.Copy(Path.Combine(ContentLoader.DefaultFolder, ContentLoader.LevelsFolder, "10.yaml"), path);
        var session = EditSession.Open(path, out var problems) ?? throw new InvalidOperationException(string.Join("; ", problems));
        app = new EditorApp(session, new EngineOptions { DataFolder = Path.Combine(folder, "data"), Seed = 1 });
        app.Engine.Input.ScreenWidth = 1280f;
        app.Engine.Input.ScreenHeight = 800f;
        app.Step(1f / 60f);
        var wall = session.Level.Obstacles[0].At;
        var layout = TrackLayout.Build(session.Level.Track);
        app.Camera.Target = layout.PositionAt(wall);
        from = app.Camera.ToScreen(layout.PositionAt(wall), new Vector2(1280f, 800f)) ?? throw new InvalidOperationException("the wall is behind the camera");
        app.Engine.Input.Press(from.X, from.Y);
        app.Step(1f / 60f);
        Console.WriteLine($"// level 10: {session.Level.Obstacles.Count} walls, {session.Level.Gates.Count} gates, {session.Level.Props.Count} props; dragging {session.Selection.Count} element");
    }

    [GlobalCleanup]
    public void LetGo()
    {
        app.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [IterationSetup(Target = nameof(MeanFrame))]
    public void Nothing()
    {
    }

    [IterationSetup(Target = nameof(RebuildFrame))]
    public void PlayToTheFrameBeforeARebuild()
    {
        var rebuilds = app.Screen!.Rebuilds;
        while (app.Screen.Rebuilds == rebuilds)
        {
            Frame();
        }

        for (var i = 1; i < EditorScreen.DragRebuildFrames; i++)
        {
            Frame();
        }

        rebuildsBefore = app.Screen.Rebuilds;
    }

    [IterationCleanup(Target = nameof(RebuildFrame))]
    public void CheckTheRebuild()
    {
        if (app.Screen!.Rebuilds == rebuildsBefore)
        {
            Console.WriteLine("// the measured frame did not rebuild the level");
        }
    }

    [Benchmark(Baseline = true, Description = "a drag's mean frame", OperationsPerInvoke = 4 * EditorScreen.DragRebuildFrames)]
    public void MeanFrame()
    {
        for (var i = 0; i < 4 * EditorScreen.DragRebuildFrames; i++)
        {
            Frame();
        }
    }

    [Benchmark(Description = "a drag's frame that rebuilds the level")]
    public void RebuildFrame() => Frame();

    // Back and forth over a few pixels, so the wall stays on the track and in view however long the run.
    private void Frame()
    {
        offset += direction * 3f;
        if (Math.Abs(offset) > 60f)
        {
            direction = -direction;
        }

        app.Engine.Input.MoveTo(from.X, from.Y - offset);
        app.Step(1f / 60f);
    }
}
