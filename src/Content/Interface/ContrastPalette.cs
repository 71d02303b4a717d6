using R3;
using Vantorel.Content.Assets;
using Vantorel.Engine.Rendering;
using Vantorel.Engine.UI;

namespace Vantorel.Content.Interface;

using Color = Vantorel.Engine.Color;

/// <summary>The high-contrast palette: while the player's switch is on, the track, the gates, the walls and the UI panels take strong colours; off, they get their own back.</summary>
/// <remarks>
/// Only colours change: good gates keep their round posts, arch and plus, bad gates their square posts, spikes and minus,
/// and walls their percentage, so the two kinds never differ by colour alone in either palette. The palette repaints the
/// level on show and whenever the switch changes; each painted colour's own value is kept to restore it. Good gates turn
/// blue and bad gates orange, a pair told apart by every common kind of colour blindness.
/// </remarks>
internal sealed class ContrastPalette : Component
{
    /// <summary>The dark track surface of the high-contrast palette.</summary>
    public static Color Track => new(0.08f, 0.08f, 0.1f);

    /// <summary>The bright track edges and stripes of the high-contrast palette.</summary>
    public static Color Edge => new(1f, 0.92f, 0.1f);

    /// <summary>Good gates in the high-contrast palette.</summary>
    public static Color GoodGate => new(0.1f, 0.55f, 1f);

    /// <summary>Bad gates in the high-contrast palette.</summary>
    public static Color BadGate => new(1f, 0.45f, 0f);

    /// <summary>Wall bricks in the high-contrast palette.</summary>
    public static Color Wall => new(0.97f, 0.97f, 0.97f);

    /// <summary>UI panels in the high-contrast palette.</summary>
    public static Color Panel => new(0f, 0f, 0f, 0.96f);

    private Dictionary<Material, Color> materials = [];
    private Dictionary<Material, Color> nextMaterials = [];
    private readonly Dictionary<UIImage, Color> images = [];

    /// <summary>The registry with the switch and the live level.</summary>
    public GameAssets? assets;

    /// <summary>Whether the high-contrast palette is on.</summary>
    public bool IsOn => assets?.highContrast.Value ?? false;

    /// <summary>Paints the live level and the UI panels in the palette the switch asks for.</summary>
    public void Repaint()
    {
        if (assets is null)
        {
            return;
        }

        PaintUI();
        if (assets.levelInstance.Value is { } level && EngineObject.IsAlive(level))
        {
            PaintLevel(level);
        }
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (assets is null)
        {
            return;
        }

        assets.highContrast.Changed.Subscribe(this, static (_, palette) => palette.Repaint()).AddTo(this);
        assets.PaletteRows.Subscribe(this, this);
        Repaint();
    }

    // Only the live level's own colours are kept, so a long session does not hold on to the levels it left behind.
    private void PaintLevel(SceneObject level)
    {
        nextMaterials.Clear();
        foreach (var renderer in level.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.SharedMaterial is { } material && ColourFor(renderer.SceneObject, material) is { } colour)
            {
                Paint(material, colour);
            }
        }

        (materials, nextMaterials) = (nextMaterials, materials);
        nextMaterials.Clear();
    }

    private Color? ColourFor(SceneObject obj, Material material)
    {
        switch (material.Name)
        {
            case "track surface":
                return Track;
            case "stripe" or "left edge" or "right edge":
                return Edge;
        }

        switch (obj.Name)
        {
            case "brick":
                return Wall;
            case "post" or "arch" or "spike" when obj.Transform.Parent?.Parent?.SceneObject.Name is { } gate:
                return gate.StartsWith("good gate", StringComparison.Ordinal) ? GoodGate : gate.StartsWith("bad gate", StringComparison.Ordinal) ? BadGate : null;
            default:
                return null;
        }
    }

    private void Paint(Material material, Color colour)
    {
        var name = material.MainColorName;
        var known = materials.TryGetValue(material, out var kept);
        if (IsOn)
        {
            nextMaterials[material] = known ? kept : material.GetColor(name);
            material.SetColor(name, colour);
        }
        else if (known)
        {
            material.SetColor(name, kept);
        }
    }

    private void PaintUI()
    {
        foreach (var image in SceneObject.GetComponentsInChildren<UIImage>(includeInactive: true))
        {
            if (IsOn && IsPanel(image.Color))
            {
                images.TryAdd(image, image.Color);
                image.Color = Panel;
            }
            else if (!IsOn && images.Remove(image, out var kept))
            {
                image.Color = kept;
            }
        }
    }

    private static bool IsPanel(Color colour) => colour == UIParts.Shade || colour == UIParts.Solid;
}
