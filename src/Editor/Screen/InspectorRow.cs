using Vantorel.Editor.Editing;
using Vantorel.Editor.Fields;
using Vantorel.Engine.UI;

namespace Vantorel.Editor.Screen;

/// <summary>One field of the inspector: the element, the field, its caption (dragged sideways to change a number) and the controls that edit it.</summary>
/// <param name="Element">The element the field belongs to.</param>
/// <param name="Field">The field.</param>
/// <param name="Caption">The field's name and range; a number changes as it is dragged sideways.</param>
/// <param name="Box">The text field that takes typing: numbers, names, vectors and a colour's hex; none for a choice.</param>
/// <param name="Previous">For a choice, the button that takes the choice before; none otherwise.</param>
/// <param name="Next">For a choice, the button that shows the value and takes the next choice; none otherwise.</param>
/// <param name="Swatches">For a colour, the buttons of a few ready colours; empty otherwise.</param>
public sealed record InspectorRow(
    ElementRef Element,
    IElementField Field,
    TextLabel Caption,
    TextField? Box,
    Button? Previous,
    Button? Next,
    IReadOnlyList<(Color Colour, Button Button)> Swatches);
