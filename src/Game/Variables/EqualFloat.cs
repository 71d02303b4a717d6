namespace Vantorel.Variables;

/// <summary>A row that runs its event when one of its number variables is assigned exactly <see cref="EqualVariable{T, V}.equalValue"/>.</summary>
public class EqualFloat : EqualVariable<FloatVariable, float>
{
}
