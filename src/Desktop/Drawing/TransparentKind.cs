namespace Vantorel.Desktop.Drawing;

/// <summary>Which drawer a blended thing belongs to.</summary>
public enum TransparentKind
{
    Mesh,
    Sprite,
    Line,
    Trail,
    Particles,
}
