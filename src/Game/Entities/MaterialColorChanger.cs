using Vantorel.Engine;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Rendering;
using Vantorel.Engine.Tweening;
using Vantorel.Variables;

namespace Vantorel.Entities;

/// <summary>Tweens the colours of a renderer's materials, slot by slot, to the colours of its settings.</summary>
/// <remarks>
/// The first change gives the renderer its own copies of its materials and points the settings at them, so other
/// renderers sharing a material keep their colour. Tweens run to their end; a new change starts new ones beside them.
/// </remarks>
public class MaterialColorChanger : Component
{
    /// <summary>The renderer whose materials change.</summary>
    public MeshRenderer? targetRenderer;

    /// <summary>One entry per material slot of the renderer, in slot order.</summary>
    public List<MaterialChangeSettings?>? rendererMaterials = [];

    /// <summary>The renderer whose materials change.</summary>
    public MeshRenderer? TargetRenderer
    {
        get => targetRenderer;
        set => targetRenderer = value;
    }

    /// <summary>Rebuilds <see cref="rendererMaterials"/> from the renderer's materials as they are now, each over 0.3 s with the emission left alone.</summary>
    public void PullMaterials()
    {
        var entries = rendererMaterials ??= [];
        entries.Clear();
        if (!HasRenderer())
        {
            return;
        }

        var shared = targetRenderer!.SharedMaterials;
        for (var i = 0; i < shared.Count; i++)
        {
            var material = shared[i];
            var main = material.HasProperty(Material.ColorProperty) ? material.GetColor(Material.ColorProperty) : material.GetColor(Material.BaseColorProperty);
            var emission = MaterialChangeSettings.Constant(material.GetColor(Material.EmissionColorProperty));
            entries.Add(new MaterialChangeSettings(material, MaterialChangeSettings.Constant(main), emission, 0.3f));
        }
    }

    /// <summary>Tweens every listed material to its colours over its time.</summary>
    /// <remarks>
    /// Entries beyond the renderer's material slots are skipped with a warning: they would tween a material the renderer
    /// does not draw, possibly one other renderers share. An entry asking for an emission change of a material without
    /// an emission colour changes only its main colour.
    /// </remarks>
    public void ChangeColor()
    {
        var entries = rendererMaterials;
        if (entries is null || !HasRenderer())
        {
            return;
        }

        var instances = targetRenderer!.Materials;
        if (entries.Count > instances.Count)
        {
            Log.Warning($"MaterialColorChanger on {Name} has {entries.Count} entries for {instances.Count} materials; the extra entries are skipped", this);
        }

        var count = Math.Min(entries.Count, instances.Count);
        for (var i = 0; i < count; i++)
        {
            var entry = entries[i];
            if (entry is not null)
            {
                entry.material = instances[i];
            }
        }

        for (var i = 0; i < count; i++)
        {
            var entry = entries[i];
            if (entry?.material is not { } material)
            {
                continue;
            }

            if (entry.targetColor is { } main)
            {
                material.TweenColor(material.MainColorName, main.Value, entry.time);
            }

            if (entry.changeEmission && entry.targetEmisiionColor is { } emission && material.HasProperty(Material.EmissionColorProperty))
            {
                material.TweenColor(Material.EmissionColorProperty, emission.Value, entry.time);
            }
        }
    }

    /// <summary>Gives every entry's main colour the alpha <paramref name="value"/>, through its reference (its constant or its variable); the materials change at the next <see cref="ChangeColor"/>.</summary>
    public void SetColorAlpha(float value)
    {
        var entries = rendererMaterials;
        for (var i = 0; i < (entries?.Count ?? 0); i++)
        {
            var reference = entries![i]?.targetColor;
            if (reference is null || (!reference.useValue && reference.variable is null))
            {
                continue;
            }

            reference.Value = reference.Value.WithAlpha(value);
        }
    }

    /// <summary>Makes every entry's main colour follow <paramref name="variable"/>.</summary>
    public void SetVariable(ColorVariable? variable)
    {
        if (variable is null)
        {
            Log.Warning($"MaterialColorChanger on {Name} was given no colour variable; the colours stay as they are", this);
            return;
        }

        var entries = rendererMaterials;
        for (var i = 0; i < (entries?.Count ?? 0); i++)
        {
            entries![i]?.targetColor?.SetVariable(variable);
        }
    }

    private bool HasRenderer()
    {
        if (EngineObject.IsAlive(targetRenderer))
        {
            return true;
        }

        Log.Warning($"MaterialColorChanger on {Name} has no renderer", this);
        return false;
    }
}
