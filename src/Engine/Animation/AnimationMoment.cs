namespace Vantorel.Engine.Animation;

/// <summary>A named moment of an animator state: <see cref="Name"/> is raised each time the state's cycle passes <see cref="Time"/> seconds.</summary>
public readonly record struct AnimationMoment(float Time, string Name);
