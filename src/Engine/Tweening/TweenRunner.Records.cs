using System.Numerics;
using Vantorel.Engine.Logging;

namespace Vantorel.Engine.Tweening;

/// <summary>The record arrays, the handles that point into them, and sweeping out killed records.</summary>
public sealed partial class TweenRunner
{
    private const int InitialCapacity = 64;

    // Shorter durations count as none: their rate would overflow.
    private const float MinimumDuration = 1e-6f;

    private TweenCore[] cores = new TweenCore[InitialCapacity];
    private TweenValues[] values = new TweenValues[InitialCapacity];
    private TweenBinding[] bindings = new TweenBinding[InitialCapacity];
    private TweenCallbacks[] callbacks = new TweenCallbacks[InitialCapacity];
    private int count;
    private int deadCount;

    // Records move when the arrays are swept, so tweens hold a handle: its slot here gives the record's index, and
    // its version tells a stale handle (of a killed tween) from the live one that reuses the slot.
    private int[] recordOfHandle = new int[InitialCapacity];
    private int[] handleVersions = new int[InitialCapacity];
    private int[] freeHandles = new int[InitialCapacity];
    private int handleCount;
    private int freeHandleCount;

    // Above zero while a loop walks the records; the end of a frame sweeps only outside every such loop.
    private int iterating;

    /// <summary>Makes room for <paramref name="capacity"/> tweens, so that starting that many never grows the arrays.</summary>
    public void Reserve(int capacity)
    {
        if (capacity > cores.Length)
        {
            Resize(capacity);
        }

        if (capacity > recordOfHandle.Length)
        {
            ResizeHandles(capacity);
        }
    }

    /// <summary>Starts a record; one-number kinds take their end from <paramref name="end"/>'s X.</summary>
    /// <remarks>
    /// Every record past the live ones is all zeros (fresh arrays, killed records and swept tails are cleared), so only
    /// the fields that differ from zero are written.
    /// </remarks>
    internal Tween Create(TweenKind kind, object? getter, object sink, Vector4 end, float duration, object? state = null)
    {
        if (!(duration >= 0f))
        {
            Log.Warning($"A tween's duration must be 0 or more, not {duration}; it runs for 0 seconds.");
            duration = 0f;
        }

        if (duration < MinimumDuration)
        {
            duration = 0f;
        }

        // Records are swept only at the end of a frame: a sweep here could move a record under a callback's caller.
        if (count == cores.Length)
        {
            Resize(cores.Length * 2);
        }

        var index = count++;
        var handle = AllocateHandle();
        recordOfHandle[handle] = index;

        var ease = Tween.DefaultEase;
        ref var core = ref cores[index];
        core.sink = sink;
        core.rate = duration > 0f ? 1f / duration : float.PositiveInfinity;
        core.change = end.X;
        core.kind = kind;
        core.ease = ease;
        core.flags = TweenFlags.Alive | TweenFlags.Playing | TweenFlags.AutoKill |
            (kind == TweenKind.FloatElement ? TweenFlags.Element : TweenFlags.None);

        ref var binding = ref bindings[index];
        binding.getter = getter;
        core.state = state;
        binding.handle = handle;
        binding.duration = duration;
        if (kind > TweenKind.LocalY)
        {
            values[index].end = end;
        }

        return new Tween(this, handle, handleVersions[handle]);
    }

    /// <summary>Names the target of a fresh tween and the object whose destruction stops it.</summary>
    internal void BindOwner(Tween tween, object target, EngineObject? owner)
    {
        var index = tween.Index;
        bindings[index].target = target;
        bindings[index].owner = owner;
        if (owner is not null)
        {
            cores[index].flags |= TweenFlags.HasOwner;
        }
    }

    /// <summary>Sets the shape of a fresh punch, jump or rotation: vibrato, jumps or rotate mode, and elasticity or height.</summary>
    internal void BindShape(Tween tween, int shapeCount, float amount)
    {
        var index = tween.Index;
        bindings[index].count = shapeCount;
        bindings[index].amount = amount;
    }

    /// <summary>The record index of a handle, or -1 when its tween has been killed.</summary>
    internal int Resolve(int handle, int version)
        => (uint)handle < (uint)handleCount && handleVersions[handle] == version ? recordOfHandle[handle] : -1;

    internal ref TweenCore CoreAt(int index) => ref cores[index];

    internal void SetEase(int index, Ease ease)
    {
        cores[index].ease = ease;
    }

    internal ref TweenBinding BindingAt(int index) => ref bindings[index];

    internal void SetCallback(int index, TweenCallback which, Action? action)
    {
        ref var slots = ref callbacks[index];
        switch (which)
        {
            case TweenCallback.Start:
                slots.onStart = action;
                break;
            case TweenCallback.Update:
                slots.onUpdate = action;
                ref var core = ref cores[index];
                core.flags = action is null ? core.flags & ~TweenFlags.HasOnUpdate : core.flags | TweenFlags.HasOnUpdate;
                break;
            case TweenCallback.LoopComplete:
                slots.onLoopComplete = action;
                break;
            case TweenCallback.Complete:
                slots.onComplete = action;
                break;
            case TweenCallback.Kill:
                slots.onKill = action;
                break;
            default:
                slots.onRewind = action;
                break;
        }
    }

    internal void SetElement(Tween tween, int element) => cores[tween.Index].element = element;

    /// <summary>Marks a record dead, frees its handle and drops its references; the record itself goes at the next sweep.</summary>
    private void Discard(int index, bool quiet)
    {
        if ((cores[index].flags & TweenFlags.Alive) == 0)
        {
            return;
        }

        var onKill = quiet ? null : callbacks[index].onKill;
        var handle = bindings[index].handle;
        cores[index] = default;
        bindings[index] = default;
        callbacks[index] = default;
        if (++handleVersions[handle] == 0)
        {
            handleVersions[handle] = 1;
        }

        recordOfHandle[handle] = -1;
        freeHandles[freeHandleCount++] = handle;
        deadCount++;
        Invoke(onKill);
    }

    /// <summary>Closes the gaps left by killed records, keeping the order of the live ones.</summary>
    private void Sweep()
    {
        var write = 0;
        for (var read = 0; read < count; read++)
        {
            if ((cores[read].flags & TweenFlags.Alive) == 0)
            {
                continue;
            }

            if (write != read)
            {
                cores[write] = cores[read];
                values[write] = values[read];
                bindings[write] = bindings[read];
                callbacks[write] = callbacks[read];
                recordOfHandle[bindings[write].handle] = write;
            }

            write++;
        }

        Array.Clear(cores, write, count - write);
        Array.Clear(bindings, write, count - write);
        Array.Clear(callbacks, write, count - write);
        count = write;
        deadCount = 0;
    }

    private int AllocateHandle()
    {
        if (freeHandleCount > 0)
        {
            return freeHandles[--freeHandleCount];
        }

        if (handleCount == recordOfHandle.Length)
        {
            ResizeHandles(handleCount * 2);
        }

        handleVersions[handleCount] = 1;
        return handleCount++;
    }

    private void Resize(int capacity)
    {
        Array.Resize(ref cores, capacity);
        Array.Resize(ref values, capacity);
        Array.Resize(ref bindings, capacity);
        Array.Resize(ref callbacks, capacity);
    }

    private void ResizeHandles(int capacity)
    {
        Array.Resize(ref recordOfHandle, capacity);
        Array.Resize(ref handleVersions, capacity);
        Array.Resize(ref freeHandles, capacity);
    }
}
