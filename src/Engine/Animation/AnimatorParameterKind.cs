namespace Vantorel.Engine.Animation;

/// <summary>The kind of value an animator parameter holds.</summary>
public enum AnimatorParameterKind
{
    /// <summary>A number.</summary>
    Float,

    /// <summary>A yes or no.</summary>
    Bool,
}
