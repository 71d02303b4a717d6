namespace Vantorel.Engine.Rendering;

/// <summary>Makes scene objects that show a built-in shape.</summary>
/// <remarks>No collider is added: give the object one of the physics layer's colliders where it should be solid.</remarks>
public static class Primitives
{
    /// <summary>Creates a live object in <paramref name="scene"/> with a mesh renderer of <paramref name="shape"/> and a fresh white material.</summary>
    public static SceneObject Create(Scene scene, PrimitiveShape shape, string? name = null, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return Dress(scene.Create(name ?? shape.ToString(), parent), shape);
    }

    /// <summary>Creates an object with a mesh renderer of <paramref name="shape"/> under <paramref name="parent"/> (live under a live parent, detached otherwise, as in a template's recipe).</summary>
    public static SceneObject Create(PrimitiveShape shape, string? name = null, Transform? parent = null)
    {
        var obj = new SceneObject(name ?? shape.ToString());
        // Dressed before parenting, so a live parent's scene sees the renderer arrive with its mesh and material.
        Dress(obj, shape);
        obj.Transform.SetParent(parent, keepWorld: false);
        return obj;
    }

    private static SceneObject Dress(SceneObject obj, PrimitiveShape shape)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Primitive = shape;
        renderer.SharedMaterial = new Material(obj.Name);
        return obj;
    }
}
