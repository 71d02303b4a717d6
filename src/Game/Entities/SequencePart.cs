using Vantorel.Utility;

namespace Vantorel.Entities;

/// <summary>One step of a sequence: the motion played and the pause after it.</summary>
public class SequencePart
{
    /// <summary>The motion played in this step.</summary>
    public TweenDriver? part;

    /// <summary>Seconds of scaled game time between this step's completion and the start of the next step.</summary>
    public float delayToNext;

    /// <summary>A step playing <paramref name="part"/>, then waiting <paramref name="delayToNext"/> seconds.</summary>
    public SequencePart(TweenDriver? part, float delayToNext)
    {
        this.part = part;
        this.delayToNext = delayToNext;
    }
}
