using Vantorel.Entities;

namespace Vantorel.Variables;

/// <summary>A list of level components.</summary>
public class LevelList : ListSO<Level>
{
}
