using System.Numerics;
using Vantorel.Engine;
using Vantorel.Engine.Tweening;
using Vantorel.Engine.UI;
using Vantorel.Utility;

namespace Vantorel.UI;

public partial class InGameUI
{
    /// <summary>How far a floating text rises in its second, in reference units.</summary>
    private const float RiseHeight = 636f;

    private void ShowText(bool good)
    {
        var list = good ? perfectTexts : badTexts;
        var pool = good ? unusedPerfectTexts : unusedBadTexts;

        // Only one text of a list is on screen at a time: the earliest one still showing gives way.
        for (var i = 0; i < (list?.Count ?? 0); i++)
        {
            if (list![i] is { } shown && shown.SceneObject.ActiveSelf)
            {
                shown.SceneObject.SetActive(false);
                break;
            }
        }

        if (pool.Count == 0 && list is not null)
        {
            pool.AddRange(list);
        }

        var text = pool.GetRandomItem(out var index);
        if (text is null)
        {
            return;
        }

        pool.RemoveAt(index);
        HandleTextAnimation(text.SceneObject);
    }

    /// <remarks>
    /// Finishing a text's earlier animation runs its completions, which start the shrink, the last turn and the return to
    /// the start height; those are stopped as well, so a text drawn again (a list of one, or right after a refill) plays
    /// its new animation whole instead of shrinking away half way through it.
    /// </remarks>
    private void HandleTextAnimation(SceneObject text)
    {
        var t = text.Transform;
        t.TweenLocalY(startYGood, 0f);
        t.KillTweens(complete: true);
        t.KillTweens();
        text.SetActive(true);

        t.Rotation = MathUtil.Euler(0f, 90f, -50f);
        t.TweenRotation(Vector3.Zero, 0.2f, RotateMode.Fast).SetEase(Ease.InOutBack);

        var startY = startYGood;
        t.LocalPosition = t.LocalPosition with { Y = startY };
        t.TweenLocalY(startY + RiseHeight, 1f).OnComplete(() => t.TweenLocalY(startY, 0f));

        t.LocalScale = new Vector3(0.1f);
        t.TweenLocalScale(1f, 0.3f).SetEase(Ease.InOutBack).OnComplete(() =>
        {
            t.TweenLocalScale(0f, 0.2f).SetDelay(0.3f).SetEase(Ease.InOutBack);
            t.TweenRotation(new Vector3(0f, 0f, -20f), 0.2f, RotateMode.Fast).SetDelay(0.3f).SetEase(Ease.InOutBack);
        });
    }
}
