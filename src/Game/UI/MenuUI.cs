using System.Globalization;
using System.Numerics;
using R3;
using Vantorel.Engine;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Tweening;
using Vantorel.Engine.UI;
using Vantorel.Variables;

namespace Vantorel.UI;

/// <summary>The main menu: the level number, the strip of level markers, the skins button, and a fade-in that ends with <see cref="menuShowEnded"/>.</summary>
/// <remarks>
/// The first <see cref="loopFromLevel"/> completed levels are the lead-in: until they are done the number shows the raw
/// count and the strip and the skins button stay hidden. The menu shows itself when it starts and whenever
/// <see cref="levelDecreased"/> is posted; its subscriptions end with its object.
/// </remarks>
public class MenuUI : UIWindow
{
    /// <summary>The number of completed levels.</summary>
    public FloatVariable? completedLevels;

    /// <summary>The number of lead-in levels; level numbers shown to the player count from it.</summary>
    public FloatVariable? loopFromLevel;

    /// <summary>Posted when the fade-in ends.</summary>
    public Variable? menuShowEnded;

    /// <summary>Its posting shows the menu again.</summary>
    public Variable? levelDecreased;

    /// <summary>The button that opens the skin shop.</summary>
    public SceneObject? skinsButton;

    /// <summary>A tutorial hint.</summary>
    public SceneObject? tutorial;

    /// <summary>The strip of level markers.</summary>
    public SceneObject? levelProgressBar;

    /// <summary>The level number.</summary>
    public TextLabel? levelValueText;

    /// <summary>The group whose alpha fades the whole menu.</summary>
    public CanvasGroup? canvas;

    /// <summary>The markers of the strip, in order.</summary>
    public List<LevelProgress> levelProgresses = [];

    /// <summary>Shows the menu and fades it in over 0.2 s from its present alpha; <see cref="menuShowEnded"/> is posted when the fade ends.</summary>
    /// <remarks>
    /// A full garbage collection runs first: the menu is the quiet moment between two levels, so the old level's garbage
    /// goes now rather than in the middle of the next run. Without a canvas group there is nothing to fade and the menu
    /// posts at once.
    /// </remarks>
    public override void Show()
    {
        GC.Collect();
        base.Show();
        if (canvas is null)
        {
            Log.Warning($"MenuUI on {Name} has no canvas group to fade in", this);
            menuShowEnded?.Publish();
            return;
        }

        Tween.To(canvas, static group => group.Alpha, static (group, alpha) => group.Alpha = alpha, 1f, 0.2f)
            .SetTarget(canvas)
            .OnComplete(() => menuShowEnded?.Publish());
    }

    /// <summary>Fades the menu out at once (0.001 s), then hides it.</summary>
    public override void Hide()
    {
        if (canvas is null)
        {
            base.Hide();
            return;
        }

        Tween.To(canvas, static group => group.Alpha, static (group, alpha) => group.Alpha = alpha, 0f, 0.001f)
            .SetTarget(canvas)
            .OnComplete(base.Hide);
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        tutorial?.Transform.LocalScale = new Vector3(0.01f);
        levelValueText?.Text = ((float)completedLevels).ToString(CultureInfo.InvariantCulture);
        HandleLevelProgress();
        Show();

        MessageBroker.Receive<Variable>()
            .Of(levelDecreased)
            .Subscribe(this, static (_, menu) => menu.Show())
            .AddTo(this);

        if (completedLevels is null)
        {
            Log.Warning($"MenuUI on {Name} has no completedLevels variable; the level strip is not updated", this);
            return;
        }

        Observable.EveryValueChanged(completedLevels, static levels => levels.Value)
            .Subscribe(this, static (count, menu) => menu.HandleCompletedLevels(count))
            .AddTo(this);
    }

    private void HandleCompletedLevels(float count)
    {
        levelProgressBar?.SetActive(false);
        float leadIn = loopFromLevel;
        if (skinsButton is { ActiveSelf: true })
        {
            skinsButton.SetActive((float)completedLevels > leadIn);
        }

        if (!(leadIn < count))
        {
            return;
        }

        HandleLevelProgress();
        levelProgressBar?.SetActive(true);
        levelValueText?.Text = (count - leadIn).ToString(CultureInfo.InvariantCulture);
    }

    private void HandleLevelProgress()
    {
        var markers = levelProgresses;
        var n = markers?.Count ?? 0;
        if (n == 0)
        {
            Log.Warning($"MenuUI on {Name} has no level markers to lay out", this);
            return;
        }

        for (var i = 0; i < n; i++)
        {
            if (markers![i] is { } marker)
            {
                marker.SeNotCompleted();
                marker.Transform.KillTweens(complete: true);
            }
        }

        var index = (int)(((float)completedLevels - ((float)loopFromLevel + 1f)) % n);
        if (index < 0)
        {
            return;
        }

        for (var i = 0; i < index; i++)
        {
            markers![i]?.SetCompleted();
        }

        if (markers![index] is { } current)
        {
            current.SetCurrent();
            current.Transform.PunchScale(new Vector3(0.1f), 2f, 1, 0.5f).SetLoops(-1, LoopType.Incremental);
        }
    }
}
