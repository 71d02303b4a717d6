using System.Numerics;
using Vantorel.Engine;
using Vantorel.Engine.Rendering;

namespace Vantorel.Utility;

using Engine = Vantorel.Engine.Engine;

public static partial class Ext
{
    /// <summary>Creates a live cube in the running scene with its material set to <paramref name="color"/>; it has no collider.</summary>
    public static SceneObject CreateTestCube(Color color)
    {
        var cube = Primitives.Create(Engine.Current.Scene, PrimitiveShape.Cube, "Cube");
        cube.GetComponent<MeshRenderer>()!.Material.Color = color;
        return cube;
    }

    /// <summary>Creates a live cube as <see cref="CreateTestCube(Color)"/> does, with the local scale <paramref name="scale"/>.</summary>
    public static SceneObject CreateTestCube(Color color, Vector3 scale)
    {
        var cube = CreateTestCube(color);
        cube.Transform.LocalScale = scale;
        return cube;
    }
}
