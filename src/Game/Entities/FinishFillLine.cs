using System.Globalization;
using R3;
using Vantorel.Engine;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Rendering;
using Vantorel.Engine.Tweening;
using Vantorel.Variables;

namespace Vantorel.Entities;

/// <summary>The finish line: draws a line from a start point to an end point and, on request, moves the end point from marked point to marked point up to the first one whose percentage reaches the charge.</summary>
/// <remarks>
/// Drawing lasts from the start until the fill ends; then the line keeps its last two positions. The marked points must
/// have rising percentages and a last point of 100, which no charge exceeds.
/// </remarks>
public class FinishFillLine : Component
{
    /// <summary>Seconds of the move from one marked point to the next, the same for every segment whatever its length.</summary>
    public float fillTime;

    /// <summary>Raised once the fill has stopped at its last point.</summary>
    public GameEvent? onEnded = new();

    /// <summary>The charge to show, on the 0 to 100 scale of the points' percentages.</summary>
    public FloatVariable? charge;

    /// <summary>The drawn line, with two positions.</summary>
    public LineRenderer? line;

    /// <summary>Where the line begins.</summary>
    public Transform? startPoint;

    /// <summary>Where the line ends; moved by the fill.</summary>
    public Transform? endPoint;

    /// <summary>The marked points, in the order the fill passes them, with rising percentages.</summary>
    public List<PointPercent> points = [];

    private readonly Subject<int> ended = new();
    private int target = -1;
    private int reached = -1;
    private bool filling;

    /// <summary>The index of the marked point the fill has reached so far; -1 before the fill reaches the first.</summary>
    /// <remarks>Read it in <see cref="onEnded"/> to know which point the charge reached.</remarks>
    public int ReachedPoint => reached;

    /// <summary>Starts the fill towards the first marked point whose percentage reaches the charge.</summary>
    /// <remarks>
    /// The fill runs once: a second call is ignored with a warning. A charge above every point fills to the last point,
    /// and a line without points or without an end point ends at once; both with a warning, so the finish still ends.
    /// </remarks>
    public void HandleFill()
    {
        if (filling)
        {
            Log.Warning("FinishFillLine| the fill has already started", this);
            return;
        }

        filling = true;
        float value = charge;
        target = FirstReaching(value);
        if (points.Count == 0 || endPoint is null)
        {
            Log.Warning("FinishFillLine| no marked points or no end point: the fill ends at once", this);
            End();
            return;
        }

        if (target < 0)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "FinishFillLine| no marked point reaches the charge {0}: the fill ends at the last point", value), this);
            target = points.Count - 1;
        }

        FillTo(0);
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (line is not null && line.PositionCount < 2)
        {
            line.PositionCount = 2;
        }

        Observable.EveryUpdate()
            .TakeUntil(ended)
            .Subscribe(this, static (_, fill) => fill.DrawLine())
            .AddTo(this);
    }

    private int FirstReaching(float value)
    {
        for (var i = 0; i < points.Count; i++)
        {
            if (points[i] is { } point && point.percent >= value)
            {
                return i;
            }
        }

        return -1;
    }

    private void FillTo(int i)
    {
        var point = points[i]?.point;
        if (point is null)
        {
            Log.Warning($"FinishFillLine| marked point {i} has no transform: it is passed at once", this);
            Reached(i);
            return;
        }

        endPoint!.TweenPosition(point.Position, fillTime)
            .SetEase(Ease.Linear)
            .OnComplete(() => Reached(i));
    }

    private void Reached(int i)
    {
        reached = i;
        if (i < target)
        {
            FillTo(i + 1);
        }
        else
        {
            End();
        }
    }

    /// <remarks>The line is drawn once more first, so it ends exactly on the last point the fill reached.</remarks>
    private void End()
    {
        DrawLine();
        ended.OnNext(0);
        onEnded?.Invoke();
    }

    private void DrawLine()
    {
        if (line is null)
        {
            return;
        }

        if (startPoint is not null)
        {
            line.SetPosition(0, startPoint.Position);
        }

        if (endPoint is not null)
        {
            line.SetPosition(1, endPoint.Position);
        }
    }

    /// <summary>A marked point of the fill and the charge it stands for.</summary>
    public class PointPercent
    {
        /// <summary>A marked point of the fill.</summary>
        public Transform? point;

        /// <summary>The charge that this point stands for.</summary>
        public float percent;
    }
}
