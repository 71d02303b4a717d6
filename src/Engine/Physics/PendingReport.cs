using System.Numerics;

namespace Vantorel.Engine.Physics;

/// <summary>A report waiting for the end of the check: the kind, the two colliders (older first) and the pair it is about.</summary>
internal readonly record struct PendingReport(ReportKind Kind, Collider A, Collider B, ColliderPair Pair, int Version, Vector3 Point, Vector3 Normal, bool HasPoint);
