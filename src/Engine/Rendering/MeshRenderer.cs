using Vantorel.Engine.Logging;

namespace Vantorel.Engine.Rendering;

/// <summary>Draws a mesh (a built-in shape or one of its own) with a list of materials.</summary>
/// <remarks>
/// The materials are shared by default, whichever setter put them there. Reading <see cref="Material"/> or
/// <see cref="Materials"/> gives this renderer its own copies (made once, on that first read), so colour changes through
/// them touch no other renderer; the copies then stand in the shared slots too. The backend reads <see cref="SharedMaterials"/>, which never copies. A mesh is one part,
/// so it is drawn with the first material; further slots are kept for the game and may be drawn over it.
/// </remarks>
public sealed class MeshRenderer : Drawable
{
    private readonly List<Material> slots = [];
    private readonly List<bool> ownCopies = [];
    private Mesh? mesh;
    private PrimitiveShape? primitive;

    /// <summary>The mesh drawn: the shared mesh of <see cref="Primitive"/>, or one set here.</summary>
    public Mesh? Mesh
    {
        get => mesh;
        set
        {
            mesh = value;
            primitive = null;
        }
    }

    /// <summary>The built-in shape drawn, or none when the mesh is one of its own.</summary>
    public PrimitiveShape? Primitive
    {
        get => primitive;
        set
        {
            primitive = value;
            mesh = value is { } shape ? Mesh.GetPrimitive(shape) : null;
        }
    }

    /// <summary>True casts shadows where the backend draws them.</summary>
    public bool CastShadows { get; set; } = true;

    /// <summary>True receives shadows where the backend draws them.</summary>
    public bool ReceiveShadows { get; set; } = true;

    /// <summary>The box around the mesh in world space (a point at the object's position when there is no mesh).</summary>
    public Bounds WorldBounds => mesh is null ? Bounds.FromMinAndMax(Transform.Position, Transform.Position) : mesh.Bounds.Transform(Transform.LocalToWorld);

    /// <summary>The first material slot, without copying; setting it fills the first slot.</summary>
    public Material? SharedMaterial
    {
        get => slots.Count > 0 ? slots[0] : null;
        set
        {
            if (value is null)
            {
                if (slots.Count > 0)
                {
                    slots.RemoveAt(0);
                    ownCopies.RemoveAt(0);
                }

                return;
            }

            SetSlot(0, value, false);
        }
    }

    /// <summary>The material slots, without copying.</summary>
    public IReadOnlyList<Material> SharedMaterials
    {
        get => slots;
        set => Fill(value);
    }

    /// <summary>This renderer's own copy of the first material, made on first read (a new material when it has none); a material set here is shared until then.</summary>
    public Material Material
    {
        get
        {
            if (slots.Count == 0)
            {
                SetSlot(0, new Material(Name + " Material"), true);
            }

            return OwnCopy(0);
        }
        set
        {
            if (value is null)
            {
                SharedMaterial = null;
                return;
            }

            SetSlot(0, value, IsOwnCopy(value));
        }
    }

    /// <summary>This renderer's own copies of every material slot, made on first read; materials set here are shared until then.</summary>
    public IReadOnlyList<Material> Materials
    {
        get
        {
            for (var i = 0; i < slots.Count; i++)
            {
                OwnCopy(i);
            }

            return slots;
        }
        set => Fill(value);
    }

    /// <summary>True when slot <paramref name="index"/> holds this renderer's own copy.</summary>
    public bool HasOwnMaterial(int index) => index >= 0 && index < ownCopies.Count && ownCopies[index];

    private protected override void Join(RenderWorld world, bool present) => world.MeshRenderers.Set(this, present);

    private Material OwnCopy(int index)
    {
        if (!ownCopies[index])
        {
            slots[index] = new Material(slots[index]);
            ownCopies[index] = true;
        }

        return slots[index];
    }

    private void SetSlot(int index, Material material, bool own)
    {
        if (index < slots.Count)
        {
            slots[index] = material;
            ownCopies[index] = own;
            return;
        }

        slots.Add(material);
        ownCopies.Add(own);
    }

    private void Fill(IReadOnlyList<Material>? materials)
    {
        // The list given may be this renderer's own, so read it out before clearing; its own copies given back stay its own.
        var given = materials is null ? [] : materials.ToArray();
        var own = new bool[given.Length];
        for (var i = 0; i < given.Length; i++)
        {
            own[i] = given[i] is { } material && IsOwnCopy(material);
        }

        slots.Clear();
        ownCopies.Clear();
        for (var i = 0; i < given.Length; i++)
        {
            var material = given[i];
            if (material is null)
            {
                Log.Warning($"A missing material was left out of {Name}'s materials", this);
                continue;
            }

            slots.Add(material);
            ownCopies.Add(own[i]);
        }
    }

    private bool IsOwnCopy(Material material)
    {
        for (var i = 0; i < slots.Count; i++)
        {
            if (ownCopies[i] && ReferenceEquals(slots[i], material))
            {
                return true;
            }
        }

        return false;
    }
}
