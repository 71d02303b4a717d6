namespace Vantorel.Variables;

/// <summary>A float setting that holds a constant or follows a <see cref="FloatVariable"/>.</summary>
public class FloatVariableRef : VariableReference<FloatVariable, float>
{
}
