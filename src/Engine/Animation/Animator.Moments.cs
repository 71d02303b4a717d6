using R3;

namespace Vantorel.Engine.Animation;

/// <summary>The named moments of the animator's states, raised as the state playing passes them.</summary>
public sealed partial class Animator
{
    // A frame that spans more cycles than this (a long hitch at a high speed) raises the moments of only the last ones.
    private const int MaxCyclesPerFrame = 8;

    /// <summary>The editor-wired listeners, given the moment's name each time one is reached.</summary>
    public readonly GameEvent<string> onMoment = new();

    private readonly Dictionary<int, AnimatorState> states = [];
    private readonly Subject<string> momentReached = new();
    private int playCount;
    private bool fromStart = true;

    /// <summary>Emits a moment's name each time the state playing reaches it, after <see cref="onMoment"/>'s listeners.</summary>
    /// <remarks>
    /// A moment is raised once per cycle of its state, in the late phase of the frame in which the state's time passes it,
    /// however far the frame goes past it: at any frame rate and any <see cref="Speed"/>. A state that does not loop raises
    /// each moment once; a moment at 0 is raised in the first frame the state plays. Moments of one frame come in time
    /// order; a listener that plays another state stops the rest of the old state's moments. Time standing still
    /// (<see cref="Speed"/> 0 or time scale 0) or running backwards raises nothing.
    /// </remarks>
    public Observable<string> MomentReached => momentReached;

    /// <summary>The timing of the state named <paramref name="stateName"/> (its cycle and moments), made when first asked for.</summary>
    public AnimatorState State(string stateName)
    {
        ArgumentNullException.ThrowIfNull(stateName);
        var hash = StringToHash(stateName);
        if (!states.TryGetValue(hash, out var state))
        {
            state = new AnimatorState(stateName);
            states.Add(hash, state);
        }

        return state;
    }

    /// <inheritdoc />
    protected internal override void OnDestroy() => momentReached.Dispose();

    private void StateStarted()
    {
        playCount++;
        fromStart = true;
    }

    private void RaiseMoments(float from, float to)
    {
        if (!(to > from))
        {
            return;
        }

        var atStart = fromStart;
        fromStart = false;
        if (!states.TryGetValue(CurrentStateHash, out var state) || state.Moments.Count == 0)
        {
            return;
        }

        var length = state.Length;
        var moments = state.Moments;
        var firstCycle = 0L;
        var lastCycle = 0L;
        if (state.Loop)
        {
            firstCycle = (long)Math.Floor(from / (double)length);
            lastCycle = (long)Math.Floor(to / (double)length);
            firstCycle = Math.Max(firstCycle, lastCycle - MaxCyclesPerFrame + 1);
        }

        var play = playCount;
        for (var cycle = firstCycle; cycle <= lastCycle; cycle++)
        {
            for (var i = 0; i < moments.Count; i++)
            {
                var moment = moments[i];
                var at = (cycle * (double)length) + Math.Min(moment.Time, length);
                if (at > to)
                {
                    break;
                }

                if (at < from || (at == from && !atStart))
                {
                    continue;
                }

                onMoment.Invoke(moment.Name);
                momentReached.OnNext(moment.Name);
                if (play != playCount || IsDestroyed)
                {
                    return;
                }
            }
        }
    }
}
