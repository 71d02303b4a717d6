/*
 * Cross-fades float parameters of an animator, remembering the id of the one blended in. BlendTo
 * fades that id towards 0, then makes the target the remembered id and fades it towards 1, so each
 * blend starts from what the last one left. Reset clears the id, while SetFloat leaves this state
 * alone. The animator comes in with the call, and Check must pass before it is used.
 */
using Vantorel.Engine.Animation;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Tweening;

namespace Vantorel.Entities;

/// <summary>The state both blend tree handlers share: the parameter blended in and the two tweens of the running blend.</summary>
internal sealed class BlendTreeTweens(int curID)
{
    public int CurID { get; private set; } = curID;

    public Tween CurTween { get; private set; }

    public Tween NextTween { get; private set; }

    public void BlendTo(Animator? animator, string? blendTreeName, int targetID, float time, bool completePrev, object context)
    {
        if (!Check(animator, context))
        {
            return;
        }

        if (blendTreeName is null)
        {
            Log.Warning("BlendTreeHandler has no blend tree name: the state playing is kept", context);
        }
        else
        {
            animator!.Play(blendTreeName);
        }

        // With 3 blended in and 5 asked for, 3 fades to 0 here and 5 rises to 1 below; at -1
        // nothing fades out.
        if (CurID != -1)
        {
            var outID = CurID;
            var from = animator!.GetFloat(outID);
            CurTween.Kill(completePrev);
            CurTween = Fade(animator, outID, from, 0f, time);
        }

        CurID = targetID;
        var start = animator!.GetFloat(targetID);
        // The old tween may still be raising the parameter that now fades out; left running, both
        // would write to it.
        NextTween.Kill(completePrev);
        NextTween = Fade(animator, targetID, start, 1f, time);
    }

    public void SetFloat(Animator? animator, int id, float targetValue, float time, object context)
    {
        if (!Check(animator, context))
        {
            return;
        }

        if (time != 0f)
        {
            Fade(animator!, id, animator!.GetFloat(id), targetValue, time);
        }
        else
        {
            animator!.SetFloat(id, targetValue);
        }
    }

    public void Reset()
    {
        // At -1 the next BlendTo skips its fade-out, so the old parameter keeps the value it
        // stopped at.
        CurID = -1;
        NextTween.Kill();
        CurTween.Kill();
    }

    // The start is the value read when the blend was asked for, not whatever a completed tween left behind.
    private static Tween Fade(Animator animator, int id, float from, float to, float time)
        => Tween.To(() => from, value => animator.SetFloat(id, value), to, time).SetTarget(animator);

    private static bool Check(Animator? animator, object context)
    {
        if (animator is null || animator.IsDestroyed)
        {
            Log.Warning("BlendTreeHandler has no animator to drive", context);
            return false;
        }

        return true;
    }
}
