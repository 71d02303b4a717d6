using Vantorel.Engine;

namespace Vantorel.Variables;

/// <summary>A variable holding a scene object or the root of an object template, or none.</summary>
public class SceneObjectVariable : VariableSO<SceneObject?>
{
}
