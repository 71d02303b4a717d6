using System.Numerics;

namespace Vantorel.Engine.Rendering;

/// <summary>One recorded point of a trail: where its object was, in world space, and when (game time in seconds).</summary>
public readonly record struct TrailPoint(Vector3 Position, float Time);
