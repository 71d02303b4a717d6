namespace Vantorel.Variables;

/// <summary>A row that runs its event when one of its flag variables is assigned <see cref="EqualVariable{T, V}.equalValue"/>.</summary>
public class EqualBool : EqualVariable<BoolVariable, bool>
{
}
