namespace Vantorel.Engine.Tweening;

/// <summary>Which callback of a tween is meant.</summary>
internal enum TweenCallback : byte
{
    Start,
    Update,
    LoopComplete,
    Complete,
    Kill,
    Rewind,
}
