namespace Vantorel.Engine.Tweening;

/// <summary>How a tween's progress is shaped over its duration; every ease starts at 0 and ends at 1.</summary>
public enum Ease : byte
{
    /// <summary>Progress at an even rate.</summary>
    Linear,

    /// <summary>Starts slowly and speeds up, following a quarter sine wave.</summary>
    InSine,

    /// <summary>Starts fast and slows into the end, following a quarter sine wave.</summary>
    OutSine,

    /// <summary>Starts slowly, is fastest in the middle and slows into the end, following a quarter sine wave.</summary>
    InOutSine,

    /// <summary>Starts slowly and speeds up, following the square of time.</summary>
    InQuad,

    /// <summary>Starts fast and slows into the end, following the square of time.</summary>
    OutQuad,

    /// <summary>Starts slowly, is fastest in the middle and slows into the end, following the square of time.</summary>
    InOutQuad,

    /// <summary>Starts slowly and speeds up, following the cube of time.</summary>
    InCubic,

    /// <summary>Starts fast and slows into the end, following the cube of time.</summary>
    OutCubic,

    /// <summary>Starts slowly, is fastest in the middle and slows into the end, following the cube of time.</summary>
    InOutCubic,

    /// <summary>Starts slowly and speeds up, following the fourth power of time.</summary>
    InQuart,

    /// <summary>Starts fast and slows into the end, following the fourth power of time.</summary>
    OutQuart,

    /// <summary>Starts slowly, is fastest in the middle and slows into the end, following the fourth power of time.</summary>
    InOutQuart,

    /// <summary>Starts slowly and speeds up, following the fifth power of time.</summary>
    InQuint,

    /// <summary>Starts fast and slows into the end, following the fifth power of time.</summary>
    OutQuint,

    /// <summary>Starts slowly, is fastest in the middle and slows into the end, following the fifth power of time.</summary>
    InOutQuint,

    /// <summary>Starts slowly and speeds up, following a power of two.</summary>
    InExpo,

    /// <summary>Starts fast and slows into the end, following a power of two.</summary>
    OutExpo,

    /// <summary>Starts slowly, is fastest in the middle and slows into the end, following a power of two.</summary>
    InOutExpo,

    /// <summary>Starts slowly and speeds up, following a quarter circle.</summary>
    InCirc,

    /// <summary>Starts fast and slows into the end, following a quarter circle.</summary>
    OutCirc,

    /// <summary>Starts slowly, is fastest in the middle and slows into the end, following a quarter circle.</summary>
    InOutCirc,

    /// <summary>Starts slowly after a small pull back, then speeds up to the end.</summary>
    InBack,

    /// <summary>Starts fast, overshoots the end a little and settles back on it.</summary>
    OutBack,

    /// <summary>Pulls back at the start and overshoots at the end, fastest in the middle.</summary>
    InOutBack,

    /// <summary>Wobbles with growing swings before leaving for the end, like a spring let go.</summary>
    InElastic,

    /// <summary>Shoots past the end and wobbles onto it with shrinking swings.</summary>
    OutElastic,

    /// <summary>Wobbles out of the start and onto the end, fastest in the middle.</summary>
    InOutElastic,

    /// <summary>Bounces with growing hops before leaving for the end.</summary>
    InBounce,

    /// <summary>Falls to the end and bounces on it with shrinking hops, like a dropped ball.</summary>
    OutBounce,

    /// <summary>Bounces out of the start and onto the end.</summary>
    InOutBounce,
}
