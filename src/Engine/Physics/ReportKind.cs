namespace Vantorel.Engine.Physics;

/// <summary>The kinds of reports, in the order they go out after a check.</summary>
internal enum ReportKind
{
    TriggerExit,
    TriggerEnter,
    ContactEnd,
    ContactStart,
}
