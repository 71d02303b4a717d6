using System.Numerics;

namespace Vantorel.Desktop.Drawing;

/// <summary>A point light as the shader takes it: position in engine space, colour times intensity, range in world units.</summary>
public readonly record struct PointLight(Vector3 Position, Vector3 Color, float Range);
