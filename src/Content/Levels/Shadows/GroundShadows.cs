using System.Numerics;
using Vantorel.Engine.Rendering;
using Vantorel.Engine.Tweening;
using Vantorel.Entities;

namespace Vantorel.Content.Levels.Shadows;

/// <summary>The level's shadow step: a soft dark disc on the road under the character, each gate, each wall and each prop that stands on the road.</summary>
/// <remarks>
/// The discs are blended over the road and write no depth, so they only darken what is under them. A wall's disc
/// shrinks away when the wall bursts; a prop that slides carries its disc along, one that turns or bobs leaves it still.
/// </remarks>
internal static class GroundShadows
{
    /// <summary>How far above the surface a disc lies, so it never flickers into the road.</summary>
    public const float Lift = 0.04f;

    private const int Segments = 16;
    private const float Darkness = 0.42f;

    private static readonly Mesh disc = MakeDisc();

    /// <summary>Lays the discs of <paramref name="data"/>'s level under <paramref name="character"/>, the built <paramref name="gates"/> and <paramref name="walls"/>, and the props on <paramref name="road"/>.</summary>
    /// <remarks>A gate's disc lies under the gate's own object, so a gate that slides carries it along.</remarks>
    public static void Build(Transform road, Transform character, LevelData data, IReadOnlyList<GateParts> gates, IReadOnlyList<Obstacle> walls)
    {
        ArgumentNullException.ThrowIfNull(road);
        ArgumentNullException.ThrowIfNull(character);
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(gates);
        ArgumentNullException.ThrowIfNull(walls);
        var material = new Material("shadow", MaterialShader.Unlit) { Color = Color.White, BlendMode = BlendMode.Transparent };
        Disc(character, material, new Vector3(0f, Lift, 0f), new Vector3(1.4f, 1f, 1.2f));

        foreach (var gate in gates)
        {
            Disc(gate.Gate.Transform, material, new Vector3(0f, Lift, 0f), new Vector3(gate.Data.Width + 1f, 1f, 1.6f));
        }

        foreach (var wall in walls)
        {
            var shadow = Disc(wall.Transform, material, new Vector3(0f, Lift, 0.6f), new Vector3(data.Track.Width + 1f, 1f, 3f));
            wall.onZeroPercent?.AddListener(() => shadow.TweenLocalScale(0f, 0.4f).SetEase(Ease.InQuad).SetTarget(shadow));
        }

        PropShadows(road, data, material);
    }

    /// <summary>The discs under the props that stand on the road, matched to the props' holders in the order they were placed.</summary>
    private static void PropShadows(Transform road, LevelData data, Material material)
    {
        var holders = new List<Transform>(data.Props.Count);
        foreach (var child in road.Children)
        {
            if (child.SceneObject.Name == "prop")
            {
                holders.Add(child);
            }
        }

        if (holders.Count != data.Props.Count)
        {
            return;
        }

        for (var i = 0; i < holders.Count; i++)
        {
            var prop = data.Props[i];
            if (prop.Y > 0.5f || prop.Motion == PropMotion.BlowAway)
            {
                continue;
            }

            var size = new Vector3((prop.Size.X * 1.25f) + 0.4f, 1f, (prop.Size.Z * 1.25f) + 0.4f);
            var slides = prop.Move?.Kind is PropMoveKind.Slide or PropMoveKind.Sequence;
            if (slides && FirstChild(holders[i], "pivot") is { } pivot)
            {
                Disc(pivot, material, new Vector3(0f, Lift - pivot.LocalPosition.Y, 0f), size);
            }
            else
            {
                Disc(holders[i], material, new Vector3(0f, Lift, 0f), size);
            }
        }
    }

    private static Transform? FirstChild(Transform parent, string name)
    {
        foreach (var child in parent.Children)
        {
            if (child.SceneObject.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    private static Transform Disc(Transform parent, Material material, Vector3 position, Vector3 size)
    {
        var shadow = new SceneObject("shadow", parent);
        shadow.Transform.LocalPosition = position;
        shadow.Transform.LocalScale = size;
        var renderer = shadow.AddComponent<MeshRenderer>();
        renderer.Mesh = disc;
        renderer.SharedMaterial = material;
        renderer.CastShadows = false;
        renderer.SortingOrder = -100;
        return shadow.Transform;
    }

    /// <summary>A flat disc of diameter 1 facing up, dark in the middle and clear at the rim.</summary>
    private static Mesh MakeDisc()
    {
        var vertices = new Vector3[Segments + 1];
        var normals = new Vector3[Segments + 1];
        var colors = new Color[Segments + 1];
        var indices = new int[Segments * 3];
        colors[0] = new Color(0f, 0f, 0f, Darkness);
        normals[0] = Vector3.UnitY;
        for (var i = 0; i < Segments; i++)
        {
            var angle = 2f * MathF.PI * i / Segments;
            vertices[i + 1] = new Vector3(MathF.Cos(angle) * 0.5f, 0f, MathF.Sin(angle) * 0.5f);
            normals[i + 1] = Vector3.UnitY;
            colors[i + 1] = new Color(0f, 0f, 0f, 0f);
            // Corners in order of growing angle put the cross product under the disc: its front faces up.
            indices[(i * 3) + 0] = 0;
            indices[(i * 3) + 1] = i + 1;
            indices[(i * 3) + 2] = ((i + 1) % Segments) + 1;
        }

        var mesh = new Mesh("shadow disc");
        mesh.SetData(vertices, normals, indices, null, colors);
        return mesh;
    }
}
