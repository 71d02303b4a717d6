/*
 * Declares the keys of a prop in a level file, each with its name, starting value, help text and,
 * for numbers and sizes, a range. Each field pairs a getter with a setter that returns a changed
 * copy through `with`, so the given `PropData` stays as it was. `PropReader.Read` calls the fields
 * one by one, while `Table` lists them together with the nested `move` table, so a new field has
 * to be added in both places.
 */
using Vantorel.Engine.Rendering;

namespace Vantorel.Content.Levels.Props;

/// <summary>The fields of a piece of scenery.</summary>
public static class PropFields
{
    /// <summary>
    /// Supplies the starting values below from `PropData`'s own initialisers, so they are written
    /// once. Static initialisers run in textual order: this must stay above the fields that read
    /// it, and `Table` below the fields it lists.
    /// </summary>
    private static readonly PropData blank = new();

    /// <summary>Where the prop stands.</summary>
    public static NumberField<PropData> At { get; } = LevelFields.At<PropData>(p => p.At, (p, v) => p with { At = v });

    /// <summary>Its offset across the track.</summary>
    public static NumberField<PropData> X { get; } = new("x", blank.X, -60f, 60f, p => p.X, (p, v) => p with { X = v }, "sideways offset from the centre line, in units; positive is right");

    /// <summary>Its height.</summary>
    public static NumberField<PropData> Y { get; } = new("y", blank.Y, -20f, 60f, p => p.Y, (p, v) => p with { Y = v }, "height above the track's surface, in units");

    /// <summary>The solid it is made of.</summary>
    public static ChoiceField<PropData, PrimitiveShape> Shape { get; } = new("shape", blank.Shape, p => p.Shape, (p, v) => p with { Shape = v }, "the solid the prop is made of",
        PrimitiveShape.Cube, PrimitiveShape.Sphere, PrimitiveShape.Cylinder, PrimitiveShape.Capsule);

    /// <summary>Its scale on each axis.</summary>
    public static VectorField<PropData> Size { get; } = new("size", blank.Size, 0.05f, 60f, p => p.Size, (p, v) => p with { Size = v }, "the prop's scale on each axis");

    /// <summary>Its colour.</summary>
    public static ColourField<PropData> Color { get; } = new("color", blank.Color, p => p.Color, (p, v) => p with { Color = v }, "the prop's colour");

    /// <summary>How it moves by itself.</summary>
    public static ChoiceField<PropData, PropMotion> Motion { get; } = new("motion", blank.Motion, p => p.Motion, (p, v) => p with { Motion = v }, "how it moves: blowAway blows it away when the nearest obstacle before it is cleared");

    /// <summary>The fields of a prop.</summary>
    public static ElementTable Table { get; } = new("props[]", "A piece of scenery placed by distance along the track and offset across it.",
        [At, X, Y, Shape, Size, Color, Motion, new NestedField("move", MoveFields.Table, "a timed motion")],
        "A prop stands on the track. A prop with a move cannot also spin or bob by its motion; blowAway still works. Moving props are scenery: they never stop the character or a charge.");
}
