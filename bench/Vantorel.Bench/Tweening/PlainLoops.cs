/*
 * Advances arrays of tween records by one frame of 1/60 s and hands out the eased values, in bare
 * loops with no runner around them. Each Run overload picks the curve once, in a switch, and
 * passes it as a type argument to the loop for its kind of output: Into stores floats, Through
 * calls one delegate per record, and WithState calls one shared setter with a cell. The three
 * loops do the same arithmetic and differ only in how the value is delivered. Progress is kept in
 * the records themselves, so repeated calls carry on where the last one stopped, and a fresh run
 * needs the caller to reset them.
 */
using Vantorel.Engine.Tweening;

namespace Vantorel.Bench.Tweening;

/// <summary>The plain eased loops the tween runner is measured against, one compiled per curve.</summary>
internal static class PlainLoops
{
    /// <summary>
    /// Seconds added per call, which makes a record's rate its progress per second: a rate of 2
    /// adds 2/60, about 0.033, so a fraction goes from 0 to 1 in about 30 calls.
    /// </summary>
    private const float Delta = 1f / 60f;

    /// <summary>
    /// Delivers by plain array store, with output[i] belonging to records[i]; the old content of
    /// output is overwritten and never read.
    /// </summary>
    public static void Run(Ease ease, Record[] records, float[] output)
    {
        // A type argument has to be written in the source, so turning the runtime ease into a
        // curve type takes one case per curve. The switch runs once per call, outside the loop,
        // and adds nothing per record.
        switch (ease)
        {
            case Ease.OutQuad:
                Into<EaseCurves.OutQuad>(records, output);
                break;
            // With a curve that returns t unchanged, a record with from 0, change 60, rate 1 and
            // fraction 0 yields about 1 after the first call, about 2 after the second, and stays
            // at 60 once its fraction has reached 1.
            case Ease.Linear:
                Into<EaseCurves.Linear>(records, output);
                break;
            case Ease.InSine:
                Into<EaseCurves.InSine>(records, output);
                break;
            case Ease.OutSine:
                Into<EaseCurves.OutSine>(records, output);
                break;
            case Ease.InOutSine:
                Into<EaseCurves.InOutSine>(records, output);
                break;
            case Ease.InQuad:
                Into<EaseCurves.InQuad>(records, output);
                break;
            case Ease.InOutQuad:
                Into<EaseCurves.InOutQuad>(records, output);
                break;
            case Ease.InCubic:
                Into<EaseCurves.InCubic>(records, output);
                break;
            case Ease.OutCubic:
                Into<EaseCurves.OutCubic>(records, output);
                break;
            case Ease.InOutCubic:
                Into<EaseCurves.InOutCubic>(records, output);
                break;
            case Ease.InQuart:
                Into<EaseCurves.InQuart>(records, output);
                break;
            case Ease.OutQuart:
                Into<EaseCurves.OutQuart>(records, output);
                break;
            case Ease.InOutQuart:
                Into<EaseCurves.InOutQuart>(records, output);
                break;
            case Ease.InQuint:
                Into<EaseCurves.InQuint>(records, output);
                break;
            case Ease.OutQuint:
                Into<EaseCurves.OutQuint>(records, output);
                break;
            case Ease.InOutQuint:
                Into<EaseCurves.InOutQuint>(records, output);
                break;
            case Ease.InExpo:
                Into<EaseCurves.InExpo>(records, output);
                break;
            case Ease.OutExpo:
                Into<EaseCurves.OutExpo>(records, output);
                break;
            case Ease.InOutExpo:
                Into<EaseCurves.InOutExpo>(records, output);
                break;
            case Ease.InCirc:
                Into<EaseCurves.InCirc>(records, output);
                break;
            case Ease.OutCirc:
                Into<EaseCurves.OutCirc>(records, output);
                break;
            case Ease.InOutCirc:
                Into<EaseCurves.InOutCirc>(records, output);
                break;
            case Ease.InBack:
                Into<EaseCurves.InBack>(records, output);
                break;
            case Ease.OutBack:
                Into<EaseCurves.OutBack>(records, output);
                break;
            case Ease.InOutBack:
                Into<EaseCurves.InOutBack>(records, output);
                break;
            case Ease.InElastic:
                Into<EaseCurves.InElastic>(records, output);
                break;
            case Ease.OutElastic:
                Into<EaseCurves.OutElastic>(records, output);
                break;
            case Ease.InOutElastic:
                Into<EaseCurves.InOutElastic>(records, output);
                break;
            case Ease.InBounce:
                Into<EaseCurves.InBounce>(records, output);
                break;
            case Ease.OutBounce:
                Into<EaseCurves.OutBounce>(records, output);
                break;
            // There is no default case: for an ease that is not listed the call returns with
            // records and output untouched. A new curve therefore needs a case in all three Run
            // overloads.
            case Ease.InOutBounce:
                Into<EaseCurves.InOutBounce>(records, output);
                break;
        }
    }

    /// <summary>
    /// Delivers through one delegate per record, so the loop pays for an indirect call on each
    /// value, as a tween with its own setter does. The delegates run synchronously, in index order,
    /// before Run returns.
    /// </summary>
    public static void Run(Ease ease, Record[] records, Action<float>[] output)
    {
        // Has to pair each ease with the same curve type as the other two overloads; a mismatch
        // would time different maths without any error.
        switch (ease)
        {
            case Ease.OutQuad:
                Through<EaseCurves.OutQuad>(records, output);
                break;
            case Ease.Linear:
                Through<EaseCurves.Linear>(records, output);
                break;
            case Ease.InSine:
                Through<EaseCurves.InSine>(records, output);
                break;
            case Ease.OutSine:
                Through<EaseCurves.OutSine>(records, output);
                break;
            case Ease.InOutSine:
                Through<EaseCurves.InOutSine>(records, output);
                break;
            case Ease.InQuad:
                Through<EaseCurves.InQuad>(records, output);
                break;
            case Ease.InOutQuad:
                Through<EaseCurves.InOutQuad>(records, output);
                break;
            case Ease.InCubic:
                Through<EaseCurves.InCubic>(records, output);
                break;
            case Ease.OutCubic:
                Through<EaseCurves.OutCubic>(records, output);
                break;
            case Ease.InOutCubic:
                Through<EaseCurves.InOutCubic>(records, output);
                break;
            case Ease.InQuart:
                Through<EaseCurves.InQuart>(records, output);
                break;
            case Ease.OutQuart:
                Through<EaseCurves.OutQuart>(records, output);
                break;
            case Ease.InOutQuart:
                Through<EaseCurves.InOutQuart>(records, output);
                break;
            case Ease.InQuint:
                Through<EaseCurves.InQuint>(records, output);
                break;
            case Ease.OutQuint:
                Through<EaseCurves.OutQuint>(records, output);
                break;
            case Ease.InOutQuint:
                Through<EaseCurves.InOutQuint>(records, output);
                break;
            case Ease.InExpo:
                Through<EaseCurves.InExpo>(records, output);
                break;
            case Ease.OutExpo:
                Through<EaseCurves.OutExpo>(records, output);
                break;
            case Ease.InOutExpo:
                Through<EaseCurves.InOutExpo>(records, output);
                break;
            case Ease.InCirc:
                Through<EaseCurves.InCirc>(records, output);
                break;
            case Ease.OutCirc:
                Through<EaseCurves.OutCirc>(records, output);
                break;
            case Ease.InOutCirc:
                Through<EaseCurves.InOutCirc>(records, output);
                break;
            case Ease.InBack:
                Through<EaseCurves.InBack>(records, output);
                break;
            case Ease.OutBack:
                Through<EaseCurves.OutBack>(records, output);
                break;
            case Ease.InOutBack:
                Through<EaseCurves.InOutBack>(records, output);
                break;
            case Ease.InElastic:
                Through<EaseCurves.InElastic>(records, output);
                break;
            case Ease.OutElastic:
                Through<EaseCurves.OutElastic>(records, output);
                break;
            case Ease.InOutElastic:
                Through<EaseCurves.InOutElastic>(records, output);
                break;
            case Ease.InBounce:
                Through<EaseCurves.InBounce>(records, output);
                break;
            case Ease.OutBounce:
                Through<EaseCurves.OutBounce>(records, output);
                break;
            case Ease.InOutBounce:
                Through<EaseCurves.InOutBounce>(records, output);
                break;
        }
    }

    /// <summary>
    /// Delivers through a single setter that is given the target cell as an argument. The setter
    /// needs no captured variables, so one delegate serves every record where the overload above
    /// takes one for each.
    /// </summary>
    public static void Run(Ease ease, Record[] records, FloatCell[] cells, Action<FloatCell, float> setter)
    {
        // Same pairing of ease and curve as above; only the loop that receives the type differs.
        switch (ease)
        {
            case Ease.OutQuad:
                WithState<EaseCurves.OutQuad>(records, cells, setter);
                break;
            case Ease.Linear:
                WithState<EaseCurves.Linear>(records, cells, setter);
                break;
            case Ease.InSine:
                WithState<EaseCurves.InSine>(records, cells, setter);
                break;
            case Ease.OutSine:
                WithState<EaseCurves.OutSine>(records, cells, setter);
                break;
            case Ease.InOutSine:
                WithState<EaseCurves.InOutSine>(records, cells, setter);
                break;
            case Ease.InQuad:
                WithState<EaseCurves.InQuad>(records, cells, setter);
                break;
            case Ease.InOutQuad:
                WithState<EaseCurves.InOutQuad>(records, cells, setter);
                break;
            case Ease.InCubic:
                WithState<EaseCurves.InCubic>(records, cells, setter);
                break;
            case Ease.OutCubic:
                WithState<EaseCurves.OutCubic>(records, cells, setter);
                break;
            case Ease.InOutCubic:
                WithState<EaseCurves.InOutCubic>(records, cells, setter);
                break;
            case Ease.InQuart:
                WithState<EaseCurves.InQuart>(records, cells, setter);
                break;
            case Ease.OutQuart:
                WithState<EaseCurves.OutQuart>(records, cells, setter);
                break;
            case Ease.InOutQuart:
                WithState<EaseCurves.InOutQuart>(records, cells, setter);
                break;
            case Ease.InQuint:
                WithState<EaseCurves.InQuint>(records, cells, setter);
                break;
            case Ease.OutQuint:
                WithState<EaseCurves.OutQuint>(records, cells, setter);
                break;
            case Ease.InOutQuint:
                WithState<EaseCurves.InOutQuint>(records, cells, setter);
                break;
            case Ease.InExpo:
                WithState<EaseCurves.InExpo>(records, cells, setter);
                break;
            case Ease.OutExpo:
                WithState<EaseCurves.OutExpo>(records, cells, setter);
                break;
            case Ease.InOutExpo:
                WithState<EaseCurves.InOutExpo>(records, cells, setter);
                break;
            case Ease.InCirc:
                WithState<EaseCurves.InCirc>(records, cells, setter);
                break;
            case Ease.OutCirc:
                WithState<EaseCurves.OutCirc>(records, cells, setter);
                break;
            case Ease.InOutCirc:
                WithState<EaseCurves.InOutCirc>(records, cells, setter);
                break;
            case Ease.InBack:
                WithState<EaseCurves.InBack>(records, cells, setter);
                break;
            case Ease.OutBack:
                WithState<EaseCurves.OutBack>(records, cells, setter);
                break;
            case Ease.InOutBack:
                WithState<EaseCurves.InOutBack>(records, cells, setter);
                break;
            case Ease.InElastic:
                WithState<EaseCurves.InElastic>(records, cells, setter);
                break;
            case Ease.OutElastic:
                WithState<EaseCurves.OutElastic>(records, cells, setter);
                break;
            case Ease.InOutElastic:
                WithState<EaseCurves.InOutElastic>(records, cells, setter);
                break;
            case Ease.InBounce:
                WithState<EaseCurves.InBounce>(records, cells, setter);
                break;
            case Ease.OutBounce:
                WithState<EaseCurves.OutBounce>(records, cells, setter);
                break;
            case Ease.InOutBounce:
                WithState<EaseCurves.InOutBounce>(records, cells, setter);
                break;
        }
    }

    /// <summary>
    /// The struct constraint is what makes this one loop per curve: the runtime compiles separate
    /// machine code for each value type argument, so Evaluate is a direct call that can be inlined.
    /// With a class as the argument the code would be shared and the call looked up at run time.
    /// </summary>
    private static void Into<TCurve>(Record[] records, float[] output)
        where TCurve : struct, IEaseCurve
    {
        // The shorter array sets the count. With 5 records and 3 outputs, three records advance
        // and the last two keep their fraction; an empty array means no work. Testing both lengths
        // also lets the JIT leave out bounds checks in the body.
        for (var i = 0; i < records.Length && i < output.Length; i++)
        {
            // Taken by reference so that the new fraction is written to the array element and not
            // to a local copy, which would make every call start from the same point.
            ref var record = ref records[i];
            // Computes Delta * rate + fraction with a single rounding and caps it at the end of
            // the tween: fraction 0.99 with rate 2 gives about 1.023, which becomes 1. Only the
            // upper end is capped, so the rate is expected not to be negative.
            var t = Math.Min(MathF.FusedMultiplyAdd(Delta, record.rate, record.fraction), 1f);
            // A finished record stays at 1 and is still evaluated and stored on every call, so the
            // work per call does not shrink as tweens end.
            record.fraction = t;
            // Computes from + change * eased value: from 10, change 5 and an eased value of 0.5
            // give 12.5. The eased value is not clamped, so a curve that overshoots to 1.1 takes
            // the result past from + change, here to 15.5.
            output[i] = MathF.FusedMultiplyAdd(record.change, TCurve.Evaluate(t), record.from);
        }
    }

    /// <summary>
    /// The same steps as Into up to the eased value, so the difference in time between the two is
    /// the cost of the delegate calls. Keep the arithmetic of all three loops alike when changing
    /// one.
    /// </summary>
    private static void Through<TCurve>(Record[] records, Action<float>[] output)
        where TCurve : struct, IEaseCurve
    {
        // Stops at the end of the shorter array, so records without a delegate do not advance.
        // Each delegate within that range must be set, since a null one throws when it is called.
        for (var i = 0; i < records.Length && i < output.Length; i++)
        {
            ref var record = ref records[i];
            var t = Math.Min(MathF.FusedMultiplyAdd(Delta, record.rate, record.fraction), 1f);
            // Stored before the delegate runs, so a handler that throws leaves this record already
            // advanced and the later ones not yet.
            record.fraction = t;
            // The handler gets the finished value only, with neither the index nor the record, so
            // it has to know its own target.
            output[i](MathF.FusedMultiplyAdd(record.change, TCurve.Evaluate(t), record.from));
        }
    }

    /// <summary>
    /// Unlike Through, the call target is the same for the whole loop and only the cell changes, so
    /// this measures passing state in place of capturing it.
    /// </summary>
    private static void WithState<TCurve>(Record[] records, FloatCell[] cells, Action<FloatCell, float> setter)
        where TCurve : struct, IEaseCurve
    {
        // Cells are matched to records by index, and the shorter array ends the loop.
        for (var i = 0; i < records.Length && i < cells.Length; i++)
        {
            ref var record = ref records[i];
            // Once the fraction is 1, any rate of zero or more gives 1 again, so the cell keeps
            // receiving the same end value.
            var t = Math.Min(MathF.FusedMultiplyAdd(Delta, record.rate, record.fraction), 1f);
            record.fraction = t;
            // The loop never touches the cell itself; what is stored, and where, is up to the
            // setter. A null entry in cells is passed on as it is.
            setter(cells[i], MathF.FusedMultiplyAdd(record.change, TCurve.Evaluate(t), record.from));
        }
    }
}
