using Vantorel.Engine;
using Vantorel.Engine.Rendering;
using Vantorel.Variables;

namespace Vantorel.Entities;

/// <summary>How one material slot of a renderer changes colour: the colours to reach and how long the change takes.</summary>
public class MaterialChangeSettings
{
    /// <summary>The material tweened; after the first change, the renderer's own copy.</summary>
    public Material? material;

    /// <summary>The main colour to reach.</summary>
    public ColorVariableRef? targetColor;

    /// <summary>The emission colour to reach.</summary>
    public ColorVariableRef? targetEmisiionColor;

    /// <summary>Seconds the change takes.</summary>
    public float time;

    /// <summary>Also tween the emission colour.</summary>
    public bool changeEmission;

    /// <summary>Settings for <paramref name="material"/>, with the emission left alone.</summary>
    public MaterialChangeSettings(Material? material, ColorVariableRef? targetColor, ColorVariableRef? targetEmisiionColor, float time)
    {
        this.material = material;
        this.targetColor = targetColor;
        this.targetEmisiionColor = targetEmisiionColor;
        this.time = time;
    }

    /// <summary>Settings with nothing set, as content fills them in.</summary>
    public MaterialChangeSettings()
    {
    }

    /// <summary>A constant colour reference holding <paramref name="value"/>.</summary>
    internal static ColorVariableRef Constant(Color value) => new() { value = value };
}
