namespace Vantorel.Editor.Editing;

/// <summary>One element of a level: its kind and its place in that kind's list, as the file lists them.</summary>
public readonly record struct ElementRef(ElementKind Kind, int Index)
{
    /// <summary>The element's path in the file, as problems name it ("gates[2]", "finish").</summary>
    public string Path => LevelElements.PathOf(this);

    /// <inheritdoc />
    public override string ToString() => Path;
}
