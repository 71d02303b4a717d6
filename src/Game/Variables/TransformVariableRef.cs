using Vantorel.Engine;

namespace Vantorel.Variables;

/// <summary>A transform setting that holds a constant or follows a <see cref="TransformVariable"/>.</summary>
public class TransformVariableRef : VariableReference<TransformVariable, Transform?>
{
}
