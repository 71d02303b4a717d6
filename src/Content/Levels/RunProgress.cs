using System.Numerics;
using R3;
using Vantorel.Variables;

namespace Vantorel.Content.Levels;

/// <summary>Writes how far along the walk the character is, 0 at the start to 1 at the finish line, for the HUD's progress bar.</summary>
/// <remarks>The distance is the ground the character has covered, so steering adds a little; the bar is a guide, not a measure.</remarks>
internal sealed class RunProgress : Component
{
    /// <summary>Receives the share of the walk done.</summary>
    public FloatVariable? progress;

    /// <summary>The distance from the start to the finish line.</summary>
    public float finishDistance = 100f;

    private Vector3 last;
    private float walked;

    /// <inheritdoc />
    protected override void OnStart()
    {
        last = Transform.Position;
        progress?.Value = 0f;
        Observable.EveryUpdate().Subscribe(this, static (_, meter) => meter.Step()).AddTo(this);
    }

    private void Step()
    {
        var now = Transform.Position;
        var step = now - last;
        last = now;
        walked += MathF.Sqrt((step.X * step.X) + (step.Z * step.Z));
        var share = finishDistance > 0f ? Math.Clamp(walked / finishDistance, 0f, 1f) : 1f;
        if (progress is not null && progress.Value != share)
        {
            progress.Value = share;
        }
    }
}
