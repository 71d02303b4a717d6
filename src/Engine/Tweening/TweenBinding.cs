namespace Vantorel.Engine.Tweening;

/// <summary>The part of a tween's record that frames rarely touch: getter, names, owner, timing settings and loop state.</summary>
internal struct TweenBinding
{
    /// <summary>The getter delegate, or none for tweens of a transform, colour target or array element.</summary>
    public object? getter;

    public object? target;
    public object? id;

    /// <summary>The object whose destruction stops the tween quietly.</summary>
    public EngineObject? owner;

    /// <summary>Seconds of one cycle.</summary>
    public float duration;

    public float delay;

    /// <summary>Seconds of start delay still to wait in this run.</summary>
    public float delayLeft;

    /// <summary>The number of cycles asked for; negative runs without end, 0 and 1 both run once.</summary>
    public int loops;

    /// <summary>The index of the current cycle (the number of cycles already finished).</summary>
    public int cycle;

    public LoopType loopType;

    /// <summary>Bumped by every outside control call, so a step can tell that a callback took the tween over.</summary>
    public int stamp;

    /// <summary>The handle that points at this record.</summary>
    public int handle;

    /// <summary>The vibrato of a punch, the number of jumps, or the rotate mode.</summary>
    public int count;

    /// <summary>The elasticity of a punch or the height of a jump.</summary>
    public float amount;
}
