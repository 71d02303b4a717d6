namespace Vantorel.Variables;

/// <summary>A variable holding a scene-object list asset, or none.</summary>
public class SceneObjectListVariable : VariableSO<SceneObjectList?>
{
}
