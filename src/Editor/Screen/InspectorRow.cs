using Vantorel.Editor.Editing;
using Vantorel.Editor.Fields;
using Vantorel.Engine.UI;

namespace Vantorel.Editor.Screen;

/// <summary>One field of the inspector: the element, the field, and the text field that edits it.</summary>
public sealed record InspectorRow(ElementRef Element, IElementField Field, TextField Box);
