namespace Vantorel.Variables;

/// <summary>A variable holding a flag.</summary>
public class BoolVariable : VariableSO<bool>
{
}
