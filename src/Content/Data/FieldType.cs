namespace Vantorel.Content.Data;

/// <summary>What kind of value one field of a content file holds.</summary>
public enum FieldType
{
    /// <summary>A number, such as 3.5.</summary>
    Number,

    /// <summary>A whole number, such as 10.</summary>
    Whole,

    /// <summary>true or false.</summary>
    Flag,

    /// <summary>A piece of text.</summary>
    Text,

    /// <summary>A colour written in quotes, such as "#D9D4CC".</summary>
    Colour,

    /// <summary>One of a fixed set of names, written in camelCase.</summary>
    Choice,

    /// <summary>Three numbers [x, y, z], or one number for all three.</summary>
    Vector,

    /// <summary>A mapping of fields of its own.</summary>
    Mapping,

    /// <summary>A list of mappings.</summary>
    List,
}
