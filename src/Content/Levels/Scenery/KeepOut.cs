using System.Numerics;

namespace Vantorel.Content.Levels.Scenery;

/// <summary>A circle on the ground that scenery stays out of, around something of the level that stands off the track.</summary>
/// <param name="Center">The middle of the circle, in the level's space (its height is not used).</param>
/// <param name="Radius">Its radius in units.</param>
internal readonly record struct KeepOut(Vector3 Center, float Radius);
