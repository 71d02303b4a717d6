using System.Numerics;
using Vantorel.Engine.Rendering;
using Vantorel.Engine.Splines;

namespace Vantorel.Content.Demo;

using Color = Vantorel.Engine.Color;

public static partial class DemoScene
{
    private const int CrowdPerRow = 6;
    private const float CrowdRowSpacing = 1.5f;

    /// <summary>Lines both sides of the track with <paramref name="count"/> extra things (coins, bars and props in rows), past its end too, for measuring the drawing.</summary>
    /// <remarks>Rows follow the track, then run on straight ahead from its end, 1.5 units apart, as the props of a long level would.</remarks>
    private static void BuildCrowd(Transform root, SplinePath path, int count)
    {
        var crowd = new SceneObject("Crowd", root).Transform;
        var trackLength = path.Length;
        var end = path.EvaluatePercent(1.0);
        for (var i = 0; i < count; i++)
        {
            var row = i / CrowdPerRow;
            var column = i % CrowdPerRow;
            var along = row * CrowdRowSpacing;
            var (position, right) = along <= trackLength
                ? At(path.EvaluatePercent(along / trackLength))
                : (end.Position + (end.Forward * (along - trackLength)), end.Right);
            var side = (column % 2 == 0 ? -1f : 1f) * ((TrackWidth * 0.5f) + 1.2f + (column / 2 * 1.3f));
            var kind = (row + column) % 3;
            var shape = kind switch
            {
                0 => PrimitiveShape.Cylinder,
                1 => PrimitiveShape.Cube,
                _ => PrimitiveShape.Sphere,
            };
            var thing = Primitives.Create(shape, kind switch { 0 => "Coin", 1 => "Bar", _ => "Prop" }, crowd);
            var transform = thing.Transform;
            transform.Position = position + (right * side) + new Vector3(0f, 0.6f, 0f);
            transform.LocalScale = kind switch
            {
                0 => new Vector3(0.7f, 0.08f, 0.7f),
                1 => new Vector3(0.3f, 1.2f, 0.3f),
                _ => new Vector3(0.8f),
            };
            if (kind == 0)
            {
                transform.Rotation = MathUtil.Euler(90f, 0f, 0f);
            }

            thing.GetComponent<MeshRenderer>()!.SharedMaterial!.Color = kind switch
            {
                0 => Color.Gold,
                1 => new Color(0.3f, 0.75f, 1f),
                _ => new Color(0.55f, 0.8f, 0.45f),
            };
        }

        static (Vector3 Position, Vector3 Right) At(SplineSample sample) => (sample.Position, sample.Right);
    }
}
