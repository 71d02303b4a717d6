using Vantorel.Engine.Logging;

namespace Vantorel.Engine.Storage;

/// <summary>Writes the game's files one after another in the order they were asked for: on a thread of its own, or at once on the caller's.</summary>
/// <remarks>
/// A file replaced whole is written atomically (<see cref="AppPaths.WriteAllTextAtomic"/>); a newer replacement of a file
/// whose older one is still waiting takes its place, at the end of the line, so what reaches the disk is always the
/// writes asked for, in order, less some older copies of a file never seen. Each write's outcome is handed back on the
/// thread that calls <see cref="ReportFinished"/> or <see cref="Drain"/> (the engine's, once a frame), so the game hears
/// of a failure on its own thread. Disposing drains every waiting write first, and a write asked for afterwards is done
/// at once; in the background, a process that ends without disposing (a termination request before the game is up)
/// still writes what waits.
/// </remarks>
public sealed class StorageWriter : IDisposable
{
    private readonly object gate = new();
    private readonly List<PendingWrite> waiting = [];
    private readonly Queue<(PendingWrite Write, Exception? Failure)> finished = new();
    private readonly Thread? worker;
    private readonly bool held;
    private int finishedCount;
    private bool writing;
    private bool stopping;
    private bool disposed;

    /// <summary>Creates a writer that writes on a background thread of its own when <paramref name="background"/>, else at once on the caller's thread.</summary>
    public StorageWriter(bool background)
        : this(background, held: false)
    {
    }

    private StorageWriter(bool background, bool held)
    {
        this.held = held;
        if (!background)
        {
            return;
        }

        worker = new Thread(WriteWhatWaits) { IsBackground = true, Name = "storage writer" };
        // The thread takes the creator's context, so a fault seam held per async flow reaches its writes and no other's.
        worker.Start();
        AppDomain.CurrentDomain.ProcessExit += WriteBeforeExit;
    }

    /// <summary>The writes asked for since the writer was made, merged ones included.</summary>
    public long Asked { get; private set; }

    /// <summary>The writes asked for and not yet on disk.</summary>
    public int Waiting
    {
        get
        {
            lock (gate)
            {
                return waiting.Count + (writing ? 1 : 0);
            }
        }
    }

    /// <summary>A writer that keeps every write waiting until <see cref="Drain"/> writes them on the caller's thread: the background's queue, stepped by hand in tests.</summary>
    internal static StorageWriter Held() => new(background: false, held: true);

    /// <summary>Replaces <paramref name="path"/> whole with <paramref name="text"/>, atomically; <paramref name="done"/> hears the outcome, null for success.</summary>
    /// <remarks>A replacement of the same file still waiting is dropped for this one, and its <paramref name="done"/> hears this one's outcome.</remarks>
    public void Replace(string path, string text, Action<Exception?>? done = null)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(text);
        Add(new PendingWrite(Path.GetFullPath(path), text, null, done));
    }

    /// <summary>Appends <paramref name="line"/> (ending in a line break) to <paramref name="path"/> and flushes it to disk; <paramref name="done"/> hears the outcome, null for success.</summary>
    /// <remarks>A last line cut short by a crash is ended first, so the new line does not run on into it. Appends are never merged.</remarks>
    public void AppendLine(string path, byte[] line, Action<Exception?>? done = null)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(line);
        Add(new PendingWrite(Path.GetFullPath(path), null, line, done));
    }

    /// <summary>Hands the outcomes of the writes finished since the last call to their callers, in the order the writes were asked for.</summary>
    /// <remarks>Call it on the game's thread: the callbacks run on the calling thread. Costs one read when nothing finished.</remarks>
    public void ReportFinished()
    {
        if (Volatile.Read(ref finishedCount) == 0)
        {
            return;
        }

        while (true)
        {
            PendingWrite write;
            Exception? failure;
            lock (gate)
            {
                if (!finished.TryDequeue(out var next))
                {
                    finishedCount = 0;
                    return;
                }

                (write, failure) = next;
                finishedCount = finished.Count;
            }

            Report(write, failure);
        }
    }

    /// <summary>Waits until every write asked for is on disk (or has failed), then reports their outcomes on the calling thread.</summary>
    public void Drain()
    {
        if (worker is null)
        {
            WriteAllWaiting();
        }
        else
        {
            lock (gate)
            {
                while (waiting.Count > 0 || writing)
                {
                    Monitor.Wait(gate);
                }
            }
        }

        ReportFinished();
    }

    /// <inheritdoc />
    /// <remarks>Drains first, so nothing asked for is lost; the writer's thread then ends.</remarks>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        Drain();
        if (worker is null)
        {
            return;
        }

        AppDomain.CurrentDomain.ProcessExit -= WriteBeforeExit;
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }

        worker.Join();
    }

    private void Add(PendingWrite write)
    {
        Asked++;
        // Once disposed, a write still asked for (by a device of an engine already replaced) is done at once rather than lost.
        if ((worker is null && !held) || disposed)
        {
            Report(write, Write(write));
            return;
        }

        lock (gate)
        {
            if (write.Text is not null)
            {
                for (var i = 0; i < waiting.Count; i++)
                {
                    if (waiting[i].Text is not null && waiting[i].Path == write.Path)
                    {
                        // One caller asking twice hears once; two callers each hear the outcome.
                        var older = waiting[i].Done;
                        write = write with { Done = Equals(older, write.Done) ? write.Done : older + write.Done };
                        waiting.RemoveAt(i);
                        break;
                    }
                }
            }

            waiting.Add(write);
            Monitor.PulseAll(gate);
        }
    }

    private void WriteAllWaiting()
    {
        while (true)
        {
            PendingWrite write;
            lock (gate)
            {
                if (waiting.Count == 0)
                {
                    return;
                }

                write = waiting[0];
                waiting.RemoveAt(0);
            }

            Finish(write, Write(write));
        }
    }

    private void WriteWhatWaits()
    {
        while (true)
        {
            PendingWrite write;
            lock (gate)
            {
                while (waiting.Count == 0 && !stopping)
                {
                    Monitor.Wait(gate);
                }

                if (waiting.Count == 0)
                {
                    return;
                }

                write = waiting[0];
                waiting.RemoveAt(0);
                writing = true;
            }

            var failure = Write(write);
            lock (gate)
            {
                writing = false;
                finished.Enqueue((write, failure));
                finishedCount = finished.Count;
                Monitor.PulseAll(gate);
            }
        }
    }

    private void Finish(PendingWrite write, Exception? failure)
    {
        lock (gate)
        {
            finished.Enqueue((write, failure));
            finishedCount = finished.Count;
        }
    }

    /// <summary>At process exit, without a dispose: what waits is written, and failures go to the log, since no frame will hear of them.</summary>
    private void WriteBeforeExit(object? sender, EventArgs e)
    {
        lock (gate)
        {
            while (waiting.Count > 0 || writing)
            {
                Monitor.Wait(gate);
            }

            foreach (var (write, failure) in finished)
            {
                if (failure is not null)
                {
                    Log.Error($"{write.Path} could not be written before the game ended ({StorageFailure.Reason(failure)})");
                }
            }
        }
    }

    private static Exception? Write(PendingWrite write)
    {
        try
        {
            if (write.Text is not null)
            {
                AppPaths.WriteAllTextAtomic(write.Path, write.Text);
            }
            else
            {
                AppendDurably(write.Path, write.Line!);
            }

            return null;
        }
        catch (Exception e)
        {
            // Whatever went wrong is this write's outcome; the writer goes on with the next.
            return e;
        }
    }

    private static void AppendDurably(string path, byte[] line)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
        if (stream.Length > 0)
        {
            // A line cut short by a crash gets its end here, so this one does not run on into it and is lost with it.
            stream.Seek(-1, SeekOrigin.End);
            if (stream.ReadByte() != '\n')
            {
                stream.WriteByte((byte)'\n');
            }
        }

        stream.Write(line);
        stream.Flush(flushToDisk: true);
    }

    private static void Report(PendingWrite write, Exception? failure)
    {
        if (write.Done is not { } done)
        {
            return;
        }

        try
        {
            done(failure);
        }
        catch (Exception e)
        {
            Log.Error($"Hearing the outcome of writing {write.Path} failed: {e}");
        }
    }

    private readonly record struct PendingWrite(string Path, string? Text, byte[]? Line, Action<Exception?>? Done);
}
