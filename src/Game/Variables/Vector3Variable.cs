using System.Numerics;

namespace Vantorel.Variables;

/// <summary>A variable holding a 3-vector.</summary>
public class Vector3Variable : VariableSO<Vector3>
{
}
