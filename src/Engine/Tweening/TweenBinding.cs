namespace Vantorel.Engine.Tweening;

/// <summary>What a tween reads and writes, who owns it and how it is found: the part of its record frames rarely touch.</summary>
internal struct TweenBinding
{
    /// <summary>The getter delegate, or none for tweens of a transform or colour target.</summary>
    public object? getter;

    /// <summary>The setter delegate, the transform, or the colour target.</summary>
    public object? setter;

    /// <summary>The state handed to state-passing getters and setters.</summary>
    public object? state;

    public object? target;
    public object? id;

    /// <summary>The object whose destruction stops the tween quietly.</summary>
    public EngineObject? owner;

    public float delay;

    /// <summary>Bumped by every outside control call, so a step can tell that a callback took the tween over.</summary>
    public int stamp;

    /// <summary>The handle that points at this record.</summary>
    public int handle;

    /// <summary>The vibrato of a punch, the number of jumps, or the rotate mode.</summary>
    public int count;

    /// <summary>The elasticity of a punch or the height of a jump.</summary>
    public float amount;
}
