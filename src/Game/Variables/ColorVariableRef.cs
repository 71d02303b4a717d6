using Vantorel.Engine;

namespace Vantorel.Variables;

/// <summary>A color setting that holds a constant or follows a <see cref="ColorVariable"/>.</summary>
public class ColorVariableRef : VariableReference<ColorVariable, Color>
{
}
