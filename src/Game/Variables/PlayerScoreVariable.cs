using Vantorel.Data;

namespace Vantorel.Variables;

/// <summary>A variable holding the score record of a run; changing a field of the record emits nothing.</summary>
public class PlayerScoreVariable : VariableSO<PlayerScore?>
{
}
