using Vantorel.Content.Data;
using Vantorel.Editor.Editing;
using Vantorel.Engine.Input;
using Vantorel.Engine.Logging;

namespace Vantorel.Editor.Tests.Screen;

public sealed class EditorScreenTests
{
    [Fact]
    public void PressAndRelease_WithTheGateArmed_PlacesAGateThereThatTheSaveWrites()
    {
        using var log = Log.Capture();
        using var run = new EditorRun();
        run.Click(run.Screen.PaletteButtons.Single(b => b.Kind == ElementKind.Gate).Button);
        run.Click(run.PixelOf(120f, 4f));
        run.Keys(Key.LeftControl, Key.S);

        var saved = ContentLoader.LoadLevel(run.Path).Level!;
        Assert.Contains(saved.Gates, g => Math.Abs(g.At - 120f) <= 1f && g.Side == Side.Right);
        Assert.DoesNotContain(log.Entries, e => e.Level != LogLevel.Info);
    }
}
