using Vantorel.Engine;

namespace Vantorel.Variables;

/// <summary>A variable holding an RGBA colour.</summary>
public class ColorVariable : VariableSO<Color>
{
}
