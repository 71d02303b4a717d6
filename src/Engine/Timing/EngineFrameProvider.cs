using R3;
using Vantorel.Engine.Logging;

namespace Vantorel.Engine.Timing;

/// <summary>The frame provider behind every-frame streams and value watches: the engine runs it once per frame.</summary>
/// <remarks>Items run in registration order; an item registered during a frame runs from the next frame on.</remarks>
public sealed class EngineFrameProvider : FrameProvider
{
    private readonly List<IFrameRunnerWorkItem> items = [];
    private readonly List<IFrameRunnerWorkItem> added = [];
    private long frameCount;
    private bool running;

    /// <summary>The number of items that will run next frame.</summary>
    public int RegisteredCount => items.Count + added.Count;

    /// <inheritdoc />
    public override long GetFrameCount() => frameCount;

    /// <inheritdoc />
    public override void Register(IFrameRunnerWorkItem callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (running)
        {
            added.Add(callback);
        }
        else
        {
            items.Add(callback);
        }
    }

    /// <summary>Counts one frame and runs every item; items that return false are dropped.</summary>
    public void Run()
    {
        frameCount++;
        running = true;
        try
        {
            var kept = 0;
            for (var i = 0; i < items.Count; i++)
            {
                var item = items[i];
                bool keep;
                try
                {
                    keep = item.MoveNext(frameCount);
                }
                catch (Exception e)
                {
                    Log.Error($"Every-frame work failed: {e}");
                    keep = false;
                }

                if (keep)
                {
                    items[kept++] = item;
                }
            }

            items.RemoveRange(kept, items.Count - kept);
        }
        finally
        {
            running = false;
            items.AddRange(added);
            added.Clear();
        }
    }
}
