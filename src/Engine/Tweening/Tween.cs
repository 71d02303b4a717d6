namespace Vantorel.Engine.Tweening;

/// <summary>A handle to one tween: set it up fluently, control it, and ask about it.</summary>
/// <remarks>
/// A handle stays safe to keep after its tween is killed: it then reports <see cref="IsActive"/> false and every call on it
/// does nothing. The default handle is no tween. Setters return the handle so calls chain:
/// <c>transform.TweenLocalPosition(to, 0.4f).SetEase(Ease.OutBack).SetLoops(-1, LoopType.Yoyo).OnComplete(done)</c>.
/// </remarks>
public readonly partial struct Tween : IEquatable<Tween>
{
    private readonly TweenRunner? runner;
    private readonly int handle;
    private readonly int version;

    internal Tween(TweenRunner runner, int handle, int version)
    {
        this.runner = runner;
        this.handle = handle;
        this.version = version;
    }

    /// <summary>The ease of tweens that name none: out-quad. The game never changes it.</summary>
    public static Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>True until the tween is killed (a completed tween without auto-kill stays active).</summary>
    public bool IsActive => Index >= 0;

    /// <summary>True while time moves the tween, forwards or back.</summary>
    public bool IsPlaying => Has(TweenFlags.Playing);

    /// <summary>True while the tween stands at its end.</summary>
    public bool IsComplete => Has(TweenFlags.Complete);

    /// <summary>True while the tween runs back towards its start after <see cref="SmoothRewind"/>.</summary>
    public bool IsBackwards => Has(TweenFlags.Backwards);

    /// <summary>Seconds of one cycle.</summary>
    public float Duration => Index is var i and >= 0 ? runner!.BindingAt(i).duration : 0f;

    /// <summary>Seconds into the current cycle.</summary>
    public float Elapsed => Index is var i and >= 0 ? runner!.CoreAt(i).fraction * runner.BindingAt(i).duration : 0f;

    /// <summary>The start delay in seconds.</summary>
    public float Delay => Index is var i and >= 0 ? runner!.BindingAt(i).delay : 0f;

    /// <summary>The number of cycles asked for (-1 endless; 0 and 1 both run once).</summary>
    public int Loops => Index is var i and >= 0 ? runner!.BindingAt(i).loops : 0;

    /// <summary>The number of cycles finished so far.</summary>
    public int CompletedLoops
        => Index is var i and >= 0 ? runner!.BindingAt(i).cycle + (IsComplete ? 1 : 0) : 0;

    /// <summary>The identifier given with <see cref="SetId"/>, or none.</summary>
    public object? Id => Index is var i and >= 0 ? runner!.BindingAt(i).id : null;

    /// <summary>The target (the transform for transform tweens), or none.</summary>
    public object? Target => Index is var i and >= 0 ? runner!.BindingAt(i).target : null;

    internal int Index => runner?.Resolve(handle, version) ?? -1;

    /// <summary>True when both handles point at the same tween.</summary>
    public static bool operator ==(Tween left, Tween right) => left.Equals(right);

    /// <summary>True when the handles point at different tweens.</summary>
    public static bool operator !=(Tween left, Tween right) => !left.Equals(right);

    /// <inheritdoc />
    public bool Equals(Tween other) => runner == other.runner && handle == other.handle && version == other.version;

    /// <inheritdoc />
    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    /// <inheritdoc />
    public override int GetHashCode() => HashCode.Combine(runner, handle, version);

    private bool Has(TweenFlags flag) => Index is var i and >= 0 && (runner!.CoreAt(i).flags & flag) != 0;

    private bool TryResolve(out TweenRunner owner, out int index)
    {
        owner = runner!;
        index = Index;
        return index >= 0;
    }
}
