namespace Vantorel.Variables;

/// <summary>A variable holding another variable asset, or none.</summary>
public class VariableVariable : VariableSO<Variable?>
{
}
