using System.Numerics;
using Vantorel.Engine.Rendering;

namespace Vantorel.Content.Levels.Props;

/// <summary>A piece of scenery placed by distance along the track and offset across it.</summary>
public sealed record PropData
{
    /// <summary>Distance from the start of the track, in units.</summary>
    public float At { get; init; }

    /// <summary>Sideways offset from the centre line, in units; positive is right.</summary>
    public float X { get; init; }

    /// <summary>Height above the track's surface, in units.</summary>
    public float Y { get; init; }

    /// <summary>The solid the prop is made of.</summary>
    public PrimitiveShape Shape { get; init; } = PrimitiveShape.Cube;

    /// <summary>The prop's scale on each axis.</summary>
    public Vector3 Size { get; init; } = Vector3.One;

    /// <summary>The prop's colour.</summary>
    public Color Color { get; init; } = Color.White;

    /// <summary>How the prop moves.</summary>
    public PropMotion Motion { get; init; } = PropMotion.None;

    /// <summary>The prop's timed motion, or null when it has none.</summary>
    public PropMove? Move { get; init; }
}
