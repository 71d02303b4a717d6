using Vantorel.Engine;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Rendering;

namespace Vantorel.Entities;

/// <summary>Swaps the materials of a renderer, slot by slot, for the listed ones.</summary>
/// <remarks>
/// The engine draws every character part with a mesh renderer, so the renderer of a skinned body is a mesh renderer too.
/// </remarks>
public class MaterialsSetter : Component
{
    /// <summary>A renderer of a prop; may be none.</summary>
    public MeshRenderer? meshRenderer;

    /// <summary>A renderer of a character's body; may be none.</summary>
    public MeshRenderer? skinnedMeshRenderer;

    /// <summary>The materials written, in slot order.</summary>
    public List<Material?>? materials = [];

    /// <summary>Writes <see cref="materials"/> into each renderer that is set, the prop's first.</summary>
    /// <remarks>
    /// Slot i takes material i; slots beyond the list keep theirs, and a list longer than the renderer's slots adds the
    /// rest as new slots. A missing entry leaves its slot as it is.
    /// </remarks>
    public void SetMaterials()
    {
        Write(meshRenderer);
        Write(skinnedMeshRenderer);
    }

    private void Write(MeshRenderer? renderer)
    {
        var listed = materials;
        if (!EngineObject.IsAlive(renderer) || listed is null)
        {
            return;
        }

        var slots = new List<Material>(renderer!.SharedMaterials);
        for (var i = 0; i < listed.Count; i++)
        {
            var material = listed[i];
            if (material is null)
            {
                Log.Warning($"MaterialsSetter on {Name}: material {i} is missing; slot {i} keeps its material", this);
                continue;
            }

            if (i < slots.Count)
            {
                slots[i] = material;
            }
            else
            {
                slots.Add(material);
            }
        }

        renderer.Materials = slots;
    }
}
