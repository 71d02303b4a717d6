namespace Vantorel.Engine.Timing;

/// <summary>What a routine is waiting for.</summary>
internal enum RoutineWait
{
    NextFrame,
    GameTime,
    RealTime,
    EndOfFrame,
    PhysicsStep,
    OtherRoutine,
}
