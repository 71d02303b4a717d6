using Vantorel.Engine;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Splines;
using Vantorel.Utility;

namespace Vantorel.Entities;

/// <summary>One walk chunk of a track: snaps the spline path on its object onto the end of another path.</summary>
/// <remarks>
/// Chunks of one track are siblings under one parent, in walking order. Aligning is authoring work: the level builders
/// call <see cref="AlignWithPrevious"/> on each chunk, in sibling order, after placing the chunks; nothing calls it while
/// a level runs.
/// </remarks>
public class Chunk : Component
{
    /// <summary>The path onto whose end this chunk is snapped by <see cref="Align"/>; cleared by it.</summary>
    public SplinePath? alignWith;

    /// <summary>Moves and turns this chunk's path so that its first point continues from the last point of <see cref="alignWith"/>, then clears <see cref="alignWith"/>.</summary>
    /// <remarks>Without <see cref="alignWith"/>, or without a path on this object, nothing moves and a warning says why.</remarks>
    public void Align()
    {
        if (alignWith is null)
        {
            Log.Warning($"Chunk| {Name}: set alignWith before aligning", this);
            return;
        }

        var path = GetComponent<SplinePath>();
        if (path is null)
        {
            Log.Warning($"Chunk| {Name} has no spline path to align", this);
            return;
        }

        SplineUtility.AlignWith(path, alignWith);
        alignWith = null;
    }

    /// <summary>Aligns this chunk's path onto the path of its previous sibling; the first child, or a sibling without a path, leaves it as it is.</summary>
    public void AlignWithPrevious()
    {
        var parent = Transform.Parent;
        var index = Transform.SiblingIndex;
        if (parent is null || index <= 0)
        {
            return;
        }

        var previous = parent.GetChild(index - 1).SceneObject.GetComponent<SplinePath>();
        var path = GetComponent<SplinePath>();
        if (previous is null || path is null)
        {
            return;
        }

        SplineUtility.AlignWith(path, previous);
    }
}
