using Vantorel.Data;

namespace Vantorel.Variables;

/// <summary>A list of owned or worn skins.</summary>
public class SkinDataList : ListSO<SkinData>
{
}
