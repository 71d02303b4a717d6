using Vantorel.Engine.Logging;
using Vantorel.Engine.Tweening;

namespace Vantorel.Engine.Rendering;

/// <summary>How a surface looks: a shading kind, a blend mode and named colour properties ("_Color", "_BaseColor", "_EmissionColor", ...).</summary>
/// <remarks>
/// The main colour is "_Color" when the material has it, else "_BaseColor". A material is shared by every renderer
/// given it; a renderer's own copy comes from <see cref="MeshRenderer.Material"/>.
/// </remarks>
public sealed class Material : IColorTarget
{
    /// <summary>The usual name of the main colour.</summary>
    public const string ColorProperty = "_Color";

    /// <summary>The other name a main colour may have.</summary>
    public const string BaseColorProperty = "_BaseColor";

    /// <summary>The colour a lit surface gives off whatever the light.</summary>
    public const string EmissionColorProperty = "_EmissionColor";

    /// <summary>The colour at the top of a sky.</summary>
    public const string SkyTopColorProperty = "_SkyTopColor";

    /// <summary>The colour at the bottom of a sky.</summary>
    public const string SkyBottomColorProperty = "_SkyBottomColor";

    private readonly List<string> names = [];
    private readonly List<Color> values = [];

    /// <summary>Creates a material of a shading kind with its standard properties.</summary>
    /// <param name="name">The material's name.</param>
    /// <param name="shader">The shading kind.</param>
    /// <param name="mainColorName">The name of the main colour: "_Color" or "_BaseColor".</param>
    public Material(string name = "Material", MaterialShader shader = MaterialShader.Lit, string mainColorName = ColorProperty)
    {
        Name = name;
        Shader = shader;
        if (shader == MaterialShader.Sky)
        {
            names.AddRange([ColorProperty, SkyTopColorProperty, SkyBottomColorProperty]);
            values.AddRange([Color.White, new Color(0.35f, 0.6f, 0.95f), new Color(0.85f, 0.9f, 1f)]);
            return;
        }

        names.Add(mainColorName == BaseColorProperty ? BaseColorProperty : ColorProperty);
        values.Add(Color.White);
        if (shader == MaterialShader.Lit)
        {
            names.Add(EmissionColorProperty);
            values.Add(Color.Black);
        }
    }

    /// <summary>Creates a copy of <paramref name="source"/> (its name gains " (Instance)").</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Name = source.Name + " (Instance)";
        Shader = source.Shader;
        BlendMode = source.BlendMode;
        Texture = source.Texture;
        names.AddRange(source.names);
        values.AddRange(source.values);
    }

    /// <summary>The material's name.</summary>
    public string Name { get; set; }

    /// <summary>The shading kind.</summary>
    public MaterialShader Shader { get; }

    /// <summary>How the colour meets what is behind it.</summary>
    public BlendMode BlendMode { get; set; }

    /// <summary>An optional image multiplied into the colour across the mesh's texture coordinates.</summary>
    public Sprite? Texture { get; set; }

    /// <summary>The main colour ("_Color", or "_BaseColor" when the material names it so).</summary>
    public Color Color
    {
        get => GetColor(MainColorName);
        set => SetColor(MainColorName, value);
    }

    /// <summary>The emission colour ("_EmissionColor"; black when the material has none).</summary>
    public Color EmissionColor
    {
        get => GetColor(EmissionColorProperty);
        set => SetColor(EmissionColorProperty, value);
    }

    /// <summary>The name under which this material keeps its main colour.</summary>
    public string MainColorName => HasProperty(ColorProperty) || !HasProperty(BaseColorProperty) ? ColorProperty : BaseColorProperty;

    /// <summary>True when the backend should blend it: a transparent or additive mode, or an opaque one whose main colour has alpha below 1.</summary>
    public bool IsTransparent => BlendMode != BlendMode.Opaque || Color.A < 0.999f;

    /// <summary>The number of colour properties.</summary>
    public int PropertyCount => names.Count;

    /// <summary>A sky material with a gradient from <paramref name="bottom"/> to <paramref name="top"/>.</summary>
    public static Material CreateSky(string name, Color top, Color bottom)
    {
        var sky = new Material(name, MaterialShader.Sky);
        sky.SetColor(SkyTopColorProperty, top);
        sky.SetColor(SkyBottomColorProperty, bottom);
        return sky;
    }

    /// <summary>True when the material has a colour property of that name.</summary>
    public bool HasProperty(string name) => names.IndexOf(name) >= 0;

    /// <summary>The colour property of that name; clear (all 0) when the material has none.</summary>
    public Color GetColor(string name)
    {
        var index = names.IndexOf(name);
        return index >= 0 ? values[index] : Color.Clear;
    }

    /// <summary>Sets a colour property the material has; a name it lacks is logged and ignored.</summary>
    public void SetColor(string name, Color value)
    {
        var index = names.IndexOf(name);
        if (index < 0)
        {
            Log.Warning($"Material {Name} has no colour property {name}", this);
            return;
        }

        values[index] = value;
    }

    /// <summary>Gives the material a colour property (or sets it when it has one already).</summary>
    public void AddProperty(string name, Color value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var index = names.IndexOf(name);
        if (index >= 0)
        {
            values[index] = value;
            return;
        }

        names.Add(name);
        values.Add(value);
    }

    /// <summary>The name of the colour property at <paramref name="index"/>.</summary>
    public string GetPropertyName(int index) => names[index];

    /// <inheritdoc />
    public override string ToString() => Name;
}
