using Vantorel.Data;

namespace Vantorel.Variables;

/// <summary>A list of shop items.</summary>
public class ItemList : ListSO<ItemSO>
{
}
