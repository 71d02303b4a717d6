using Vantorel.Engine;

namespace Vantorel.Variables;

/// <summary>A variable holding a transform, or none.</summary>
public class TransformVariable : VariableSO<Transform?>
{
}
