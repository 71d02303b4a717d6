namespace Vantorel.Variables;

/// <summary>A variable holding another variable asset, or none.</summary>
/// <remarks>
/// Read the held asset through <see cref="VariableSO{T}.Value"/>: the language allows no conversion to a base type, so
/// converting this asset to <see cref="Variable"/> gives the asset itself, not the variable it holds.
/// </remarks>
public class VariableVariable : VariableSO<Variable?>
{
}
