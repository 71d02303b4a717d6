using Vantorel.Data;

namespace Vantorel.Variables;

/// <summary>A variable holding a shop item, or none.</summary>
public class ItemSOVariable : VariableSO<ItemSO?>
{
}
