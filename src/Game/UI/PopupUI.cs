using System.Numerics;
using R3;
using Vantorel.Engine;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Rendering;
using Vantorel.Engine.Tweening;
using Vantorel.Engine.UI;
using Vantorel.Variables;

namespace Vantorel.UI;

/// <summary>Announces an unlock reached by playing: when the completed-level count reaches an entry of its table, it pops up once the menu has faded in.</summary>
/// <remarks>It is authored hidden and does not hide itself; content wires the continue button to <see cref="Hide"/>.</remarks>
public class PopupUI : UIWindow
{
    /// <summary>The number of completed levels.</summary>
    public FloatVariable? completedLevels;

    /// <summary>Posted by the main menu when its fade-in ends.</summary>
    public Variable? menuShowEnded;

    /// <summary>The popup's panel; it grows in and shrinks out.</summary>
    public SceneObject? unlockObject;

    /// <summary>Shows the unlock's picture.</summary>
    public UIImage? unlockImage;

    /// <summary>Closes the popup (wired in content).</summary>
    public Button? continueButton;

    /// <summary>The unlock table.</summary>
    public List<Unlock> unlocks = [];

    /// <summary>Shows the popup: the panel grows in over 0.3 s and the continue button pulses until the popup is hidden.</summary>
    public override void Show()
    {
        continueButton?.Interactable = true;
        base.Show();
        if (unlockObject is not null)
        {
            unlockObject.Transform.LocalScale = new Vector3(0.01f);
            unlockObject.Transform.TweenLocalScale(1f, 0.3f).SetEase(Ease.OutBack);
        }

        continueButton?.Transform.PunchScale(new Vector3(0.05f), 1f, 1, 0.1f).SetLoops(-1, LoopType.Incremental);
    }

    /// <summary>Stops the pulse, shrinks the panel over 0.2 s, then hides the popup.</summary>
    public override void Hide()
    {
        if (continueButton is not null)
        {
            continueButton.Interactable = false;
            continueButton.Transform.KillTweens(complete: true);
        }

        if (unlockObject is null)
        {
            base.Hide();
            return;
        }

        unlockObject.Transform.TweenLocalScale(0.01f, 0.2f).SetEase(Ease.InBack).OnComplete(base.Hide);
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (completedLevels is null)
        {
            Log.Warning($"PopupUI on {Name} has no completedLevels variable; it never shows by itself", this);
            return;
        }

        Observable.EveryValueChanged(completedLevels, static levels => levels.Value)
            .Skip(1)
            .Subscribe(this, static (count, popup) => popup.HandleCompletedLevels(count))
            .AddTo(this);
    }

    /// <remarks>
    /// The wait for the menu is not tied to the popup, so a popup that was destroyed meanwhile is simply not shown.
    /// </remarks>
    private void HandleCompletedLevels(float count)
    {
        var unlock = Find(count);
        if (unlock is null)
        {
            return;
        }

        unlockImage?.Sprite = unlock.Image;
        MessageBroker.Receive<Variable>()
            .Of(menuShowEnded)
            .Take(1)
            .Subscribe(this, static (_, popup) =>
            {
                if (!popup.IsDestroyed)
                {
                    popup.Show();
                }
            });
    }

    private Unlock? Find(float count)
    {
        for (var i = 0; i < (unlocks?.Count ?? 0); i++)
        {
            if (unlocks![i] is { } unlock && unlock.Level == count)
            {
                return unlock;
            }
        }

        return null;
    }

    private void TestShow() => Show();

    /// <summary>One entry of the unlock table: the completed-level count at which it is announced, and its picture.</summary>
    public class Unlock
    {
        /// <summary>The completed-level count at which it is announced.</summary>
        public int level;

        /// <summary>Its picture.</summary>
        public Sprite? image;

        /// <summary>The completed-level count at which it is announced.</summary>
        public int Level => level;

        /// <summary>Its picture.</summary>
        public Sprite? Image => image;
    }
}
