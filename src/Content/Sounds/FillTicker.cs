using R3;
using Vantorel.Entities;
using Vantorel.Variables;

namespace Vantorel.Content.Sounds;

/// <summary>Publishes a message with the point's index each time the finish fill reaches one of its marked points.</summary>
/// <remarks>
/// It watches the fill once a frame from its start, so a point is announced in the frame after the fill reached it; the
/// watch ends with the level copy.
/// </remarks>
internal sealed class FillTicker : Component
{
    /// <summary>The fill to follow.</summary>
    public FinishFillLine? fill;

    /// <summary>The message published with the reached point's index.</summary>
    public FloatVariable? message;

    /// <summary>Adds a ticker for <paramref name="fill"/> on its own object.</summary>
    public static FillTicker Add(FinishFillLine fill, FloatVariable message)
    {
        ArgumentNullException.ThrowIfNull(fill);
        var ticker = fill.SceneObject.AddComponent<FillTicker>();
        ticker.fill = fill;
        ticker.message = message;
        return ticker;
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (fill is null || message is null)
        {
            return;
        }

        Observable.EveryValueChanged(fill, static f => f.ReachedPoint)
            .Where(static point => point >= 0)
            .Subscribe(message, static (point, m) => m.SetValueAndPublish(point))
            .AddTo(this);
    }
}
