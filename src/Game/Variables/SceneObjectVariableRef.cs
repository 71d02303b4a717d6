using Vantorel.Engine;

namespace Vantorel.Variables;

/// <summary>A scene-object setting that holds a constant or follows a <see cref="SceneObjectVariable"/>.</summary>
public class SceneObjectVariableRef : VariableReference<SceneObjectVariable, SceneObject?>
{
}
