/*
 * Picks, from the ease of the record at index i, which generic stepping loop receives the records
 * from i up to n. StepElements passes on scaled time alone, while StepSetters passes on scaled and
 * unscaled time. Both read the shared cores array, change no record themselves and return an
 * index: the chosen loop's result, or i itself when nothing was handed on. The two switches list
 * the same eases, so an ease added to one needs an arm in the other as well.
 */
namespace Vantorel.Engine.Tweening;

/// <summary>Hands a run of plain tweens to the loop compiled for their ease.</summary>
/// <remarks>Each ease has a loop of its own, so the curve is inlined into it; a run ends where the ease changes.</remarks>
public sealed partial class TweenRunner
{
    /// <summary>
    /// Looks at record i alone to choose the loop; its kind and flags are not tested here. Because
    /// only scaledDelta is passed, a record flagged Unscaled has no matching time on this path. The
    /// result comes straight from the chosen loop, so a caller can go on from that index.
    /// </summary>
    private int StepElements(int i, int n, float scaledDelta)
    {
        // The bound n is exclusive, and the test must precede the array read: with 64 records
        // filling 64 slots, i = n = 64 would make cores[64] throw. In a larger array the read
        // would succeed but take the ease of a slot beyond the range.
        if (i >= n)
        {
            return i;
        }

        // Read afresh on each call, since SetEase can change a record's ease between frames. The
        // local copy serves both as the switch key and as the argument, so the chosen curve and
        // the ease passed along agree.
        var ease = cores[i].ease;
        // Each arm must name the curve of its own ease, as a mismatched pair still compiles but
        // moves tweens along the wrong curve. For example, if records 3 and 4 use OutQuad and
        // record 5 Linear, a call at 3 enters the OutQuad loop, whose run ends by 5, and a call at
        // 5 enters the Linear one. An ease without an arm returns i unchanged, which means no
        // record was stepped.
        return ease switch
        {
            Ease.OutQuad => StepElements<EaseCurves.OutQuad>(i, n, scaledDelta, ease),
            Ease.Linear => StepElements<EaseCurves.Linear>(i, n, scaledDelta, ease),
            Ease.InSine => StepElements<EaseCurves.InSine>(i, n, scaledDelta, ease),
            Ease.OutSine => StepElements<EaseCurves.OutSine>(i, n, scaledDelta, ease),
            Ease.InOutSine => StepElements<EaseCurves.InOutSine>(i, n, scaledDelta, ease),
            Ease.InQuad => StepElements<EaseCurves.InQuad>(i, n, scaledDelta, ease),
            Ease.InOutQuad => StepElements<EaseCurves.InOutQuad>(i, n, scaledDelta, ease),
            Ease.InCubic => StepElements<EaseCurves.InCubic>(i, n, scaledDelta, ease),
            Ease.OutCubic => StepElements<EaseCurves.OutCubic>(i, n, scaledDelta, ease),
            Ease.InOutCubic => StepElements<EaseCurves.InOutCubic>(i, n, scaledDelta, ease),
            Ease.InQuart => StepElements<EaseCurves.InQuart>(i, n, scaledDelta, ease),
            Ease.OutQuart => StepElements<EaseCurves.OutQuart>(i, n, scaledDelta, ease),
            Ease.InOutQuart => StepElements<EaseCurves.InOutQuart>(i, n, scaledDelta, ease),
            Ease.InQuint => StepElements<EaseCurves.InQuint>(i, n, scaledDelta, ease),
            Ease.OutQuint => StepElements<EaseCurves.OutQuint>(i, n, scaledDelta, ease),
            Ease.InOutQuint => StepElements<EaseCurves.InOutQuint>(i, n, scaledDelta, ease),
            Ease.InExpo => StepElements<EaseCurves.InExpo>(i, n, scaledDelta, ease),
            Ease.OutExpo => StepElements<EaseCurves.OutExpo>(i, n, scaledDelta, ease),
            Ease.InOutExpo => StepElements<EaseCurves.InOutExpo>(i, n, scaledDelta, ease),
            Ease.InCirc => StepElements<EaseCurves.InCirc>(i, n, scaledDelta, ease),
            Ease.OutCirc => StepElements<EaseCurves.OutCirc>(i, n, scaledDelta, ease),
            Ease.InOutCirc => StepElements<EaseCurves.InOutCirc>(i, n, scaledDelta, ease),
            Ease.InBack => StepElements<EaseCurves.InBack>(i, n, scaledDelta, ease),
            Ease.OutBack => StepElements<EaseCurves.OutBack>(i, n, scaledDelta, ease),
            Ease.InOutBack => StepElements<EaseCurves.InOutBack>(i, n, scaledDelta, ease),
            Ease.InElastic => StepElements<EaseCurves.InElastic>(i, n, scaledDelta, ease),
            Ease.OutElastic => StepElements<EaseCurves.OutElastic>(i, n, scaledDelta, ease),
            Ease.InOutElastic => StepElements<EaseCurves.InOutElastic>(i, n, scaledDelta, ease),
            Ease.InBounce => StepElements<EaseCurves.InBounce>(i, n, scaledDelta, ease),
            Ease.OutBounce => StepElements<EaseCurves.OutBounce>(i, n, scaledDelta, ease),
            Ease.InOutBounce => StepElements<EaseCurves.InOutBounce>(i, n, scaledDelta, ease),
            _ => i,
        };
    }

    /// <summary>
    /// Takes both deltas because records in one run may differ in their Unscaled flag; the choice
    /// of loop depends on the ease alone, so such a difference doesn't matter here.
    /// </summary>
    private int StepSetters(int i, int n, float scaledDelta, float unscaledDelta)
    {
        // An empty range returns its own start, so the caller's position stays put and no slot at
        // or past n is read.
        if (i >= n)
        {
            return i;
        }

        // Copied by value before any setter runs, so a callback that starts tweens and makes
        // Create replace the cores array can't alter the ease already chosen.
        var ease = cores[i].ease;
        // As with the elements, an unlisted ease gives back i, so a caller must not take the
        // returned index as proof of progress.
        return ease switch
        {
            Ease.OutQuad => StepSetters<EaseCurves.OutQuad>(i, n, scaledDelta, unscaledDelta, ease),
            Ease.Linear => StepSetters<EaseCurves.Linear>(i, n, scaledDelta, unscaledDelta, ease),
            Ease.InSine => StepSetters<EaseCurves.InSine>(i, n, scaledDelta, unscaledDelta, ease),
            Ease.OutSine => StepSetters<EaseCurves.OutSine>(i, n, scaledDelta, unscaledDelta, ease),
            Ease.InOutSine => StepSetters<EaseCurves.InOutSine>(i, n, scaledDelta, unscaledDelta, ease),
            Ease.InQuad => StepSetters<EaseCurves.InQuad>(i, n, scaledDelta, unscaledDelta, ease),
            Ease.InOutQuad => StepSetters<EaseCurves.InOutQuad>(i, n, scaledDelta, unscaledDelta, ease),
            Ease.InCubic => StepSetters<EaseCurves.InCubic>(i, n, scaledDelta, unscaledDelta, ease),
            Ease.OutCubic => StepSetters<EaseCurves.OutCubic>(i, n, scaledDelta, unscaledDelta, ease),
            Ease.InOutCubic => StepSetters<EaseCurves.InOutCubic>(i, n, scaledDelta, unscaledDelta, ease),
            Ease.InQuart => StepSetters<EaseCurves.InQuart>(i, n, scaledDelta, unscaledDelta, ease),
            Ease.OutQuart => StepSetters<EaseCurves.OutQuart>(i, n, scaledDelta, unscaledDelta, ease),
            Ease.InOutQuart => StepSetters<EaseCurves.InOutQuart>(i, n, scaledDelta, unscaledDelta, ease),
            Ease.InQuint => StepSetters<EaseCurves.InQuint>(i, n, scaledDelta, unscaledDelta, ease),
            Ease.OutQuint => StepSetters<EaseCurves.OutQuint>(i, n, scaledDelta, unscaledDelta, ease),
            Ease.InOutQuint => StepSetters<EaseCurves.InOutQuint>(i, n, scaledDelta, unscaledDelta, ease),
            Ease.InExpo => StepSetters<EaseCurves.InExpo>(i, n, scaledDelta, unscaledDelta, ease),
            Ease.OutExpo => StepSetters<EaseCurves.OutExpo>(i, n, scaledDelta, unscaledDelta, ease),
            Ease.InOutExpo => StepSetters<EaseCurves.InOutExpo>(i, n, scaledDelta, unscaledDelta, ease),
            Ease.InCirc => StepSetters<EaseCurves.InCirc>(i, n, scaledDelta, unscaledDelta, ease),
            Ease.OutCirc => StepSetters<EaseCurves.OutCirc>(i, n, scaledDelta, unscaledDelta, ease),
            Ease.InOutCirc => StepSetters<EaseCurves.InOutCirc>(i, n, scaledDelta, unscaledDelta, ease),
            Ease.InBack => StepSetters<EaseCurves.InBack>(i, n, scaledDelta, unscaledDelta, ease),
            Ease.OutBack => StepSetters<EaseCurves.OutBack>(i, n, scaledDelta, unscaledDelta, ease),
            Ease.InOutBack => StepSetters<EaseCurves.InOutBack>(i, n, scaledDelta, unscaledDelta, ease),
            Ease.InElastic => StepSetters<EaseCurves.InElastic>(i, n, scaledDelta, unscaledDelta, ease),
            Ease.OutElastic => StepSetters<EaseCurves.OutElastic>(i, n, scaledDelta, unscaledDelta, ease),
            Ease.InOutElastic => StepSetters<EaseCurves.InOutElastic>(i, n, scaledDelta, unscaledDelta, ease),
            Ease.InBounce => StepSetters<EaseCurves.InBounce>(i, n, scaledDelta, unscaledDelta, ease),
            Ease.OutBounce => StepSetters<EaseCurves.OutBounce>(i, n, scaledDelta, unscaledDelta, ease),
            Ease.InOutBounce => StepSetters<EaseCurves.InOutBounce>(i, n, scaledDelta, unscaledDelta, ease),
            _ => i,
        };
    }
}
