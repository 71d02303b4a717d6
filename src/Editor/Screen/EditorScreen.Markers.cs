/*
 * Stands the editor's marks in the world: a ruler along one edge of the track, and a post with a
 * sign for each element that has a place on it. ShowMarkers hangs the posts under one parent
 * object and replaces them by destroying that parent. The ruler has a parent of its own, so
 * ShowRuler can leave it standing while the track object stays the same. Positions come from the
 * shared layout, which has to describe the same track as the level passed in, or the marks stand
 * in the wrong places.
 */
using System.Numerics;
using Vantorel.Editor.Editing;
using Vantorel.Engine.Rendering;
using Color = Vantorel.Engine.Color;

namespace Vantorel.Editor.Screen;

// The ruler along the track and a marker for every element: a post coloured by kind, yellow when selected, red at fault.
public sealed partial class EditorScreen
{
    /// <summary>The distance between two numbered marks of the ruler.</summary>
    public const float RulerStep = 50f;

    /// <summary>
    /// Goes before the fault and kind colours in ShowMarkers, so a selected element at fault shows
    /// yellow too.
    /// </summary>
    private static readonly Color selected = new(1f, 0.92f, 0.2f);
    private SceneObject? markers;
    private SceneObject? ruler;
    /// <summary>
    /// The track the standing ruler was made from. It is compared by reference, so a changed track
    /// needs a new TrackData object for the ruler to follow it.
    /// </summary>
    private TrackData? rulerTrack;

    private void ShowMarkers(LevelData level)
    {
        markedLevel = level;
        if (markers is not null)
        {
            Engine.Scene.Destroy(markers);
        }

        ShowRuler(level.Track);
        markers = Engine.Scene.Create("markers");
        var faults = new Dictionary<ElementRef, bool>();
        foreach (var problem in Session.Problems)
        {
            // An element can have several problems, and an error outweighs warnings in whatever
            // order they come: a warning then an error gives false || true, and a later warning
            // leaves it true.
            faults[problem.Element] = faults.GetValueOrDefault(problem.Element) || problem.IsError;
        }

        var walls = LevelCurve.Of(level).Perfect.Walls;
        foreach (var element in AllElements(level))
        {
            // PlaceOf gives null for an element that has no distance, and such an element gets
            // neither post nor sign.
            if (PlaceOf(level, element) is not { } place)
            {
                continue;
            }

            var isSelected = Session.Selection.Contains(element);
            // A key that is missing from faults means no problem at all, while a key with the
            // value false means warnings only.
            var color = isSelected ? selected
                : faults.TryGetValue(element, out var error) ? (error ? Widgets.Fault : Widgets.Warn)
                : KindColor(level, element);
            var height = isSelected ? 9f : 6f;
            Post(markers, place, height, color, isSelected || faults.ContainsKey(element) ? 0.8f : 0.5f);
            // A wall's sign sets its own percentage against the charge found for its index among
            // the perfect run's walls, as in "35 % / best 48" for a charge of 47.6.
            var text = element.Kind == ElementKind.Obstacle
                ? $"{level.Obstacles[element.Index].Percent} % / best {walls.FirstOrDefault(w => w.Obstacle == element.Index).Charge:0}"
                : Caption(level, element);
            Sign(markers, place + new Vector3(0f, height + 2f, 0f), text, color, 3.2f);
        }
    }

    // The ruler follows the track alone, so a drag that moves elements along it leaves the ruler standing.
    private void ShowRuler(TrackData track)
    {
        if (ruler is not null && ReferenceEquals(track, rulerTrack))
        {
            return;
        }

        if (ruler is not null)
        {
            Engine.Scene.Destroy(ruler);
        }

        rulerTrack = track;
        ruler = Engine.Scene.Create("ruler");
        // Runs 1.5 outside the negative edge of the track: a width of 8 gives -4 - 1.5 = -5.5.
        var edge = -(track.Width * 0.5f) - 1.5f;
        // The step is 50 / 5 = 10, a whole number that a float adds up exactly, so the remainder
        // can be compared with zero: 40 gets a short post, 50 a tall one with its number. A
        // RulerStep that gives an inexact step could miss its numbered marks.
        for (var d = 0f; d <= layout.Length; d += RulerStep / 5f)
        {
            var major = d % RulerStep == 0f;
            Post(ruler, layout.PositionAt(d, edge), major ? 1.6f : 0.6f, new Color(1f, 1f, 1f, 0.9f), 0.25f);
            if (major)
            {
                Sign(ruler, layout.PositionAt(d, edge - 2.5f) + new Vector3(0f, 1f, 0f), $"{d:0}", Color.White, 4f);
            }
        }
    }

    /// <summary>
    /// Only a gain needs its sign written: 5 gives "+5", while -5 brings its own minus and 0 stays
    /// "0".
    /// </summary>
    private static string Caption(LevelData level, ElementRef element) => LevelElements.Get(level, element) switch
    {
        GateData gate => gate.Amount > 0 ? $"+{gate.Amount}" : $"{gate.Amount}",
        CoinLineData coins => $"{coins.Count} coins",
        FinishData => "finish",
        MultiplierPointData point => $"x{point.Multiplier:0.#}",
        TrackSegmentData segment => $"{segment.Kind.ToString().ToLowerInvariant()}",
        SkyChangeData => "sky",
        _ => element.Kind.ToString().ToLowerInvariant(),
    };

    /// <summary>
    /// A gate of zero counts with the losing gates here, as only an amount above zero is green.
    /// </summary>
    private static Color KindColor(LevelData level, ElementRef element) => LevelElements.Get(level, element) switch
    {
        GateData gate => gate.Amount > 0 ? new Color(0.3f, 0.9f, 0.45f) : new Color(0.8f, 0.35f, 0.9f),
        CoinLineData => new Color(1f, 0.8f, 0.2f),
        ObstacleData => new Color(0.4f, 0.7f, 1f),
        FinishData or MultiplierPointData => Color.White,
        TrackSegmentData => new Color(1f, 0.55f, 0.2f),
        _ => new Color(0.6f, 0.9f, 0.9f),
    };

    private void Post(SceneObject parent, Vector3 foot, float height, Color color, float thickness)
    {
        var post = Primitives.Create(Engine.Scene, PrimitiveShape.Cube, "marker", parent.Transform);
        // The cube is placed by its centre, so it is raised by half its height to stand on its
        // foot: a post of 6 has its centre 3 above.
        post.Transform.LocalPosition = foot + new Vector3(0f, height * 0.5f, 0f);
        post.Transform.LocalScale = new Vector3(thickness, height, thickness);
        // Each post has a material of its own, so colouring one leaves the others alone.
        post.GetComponent<MeshRenderer>()!.SharedMaterial = new Material("marker") { Color = color };
    }

    private void Sign(SceneObject parent, Vector3 at, string text, Color color, float size)
    {
        var sign = new SceneObject("sign", parent.Transform);
        sign.Transform.LocalPosition = at;
        var label = sign.AddComponent<Text3D>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.OutlineColor = new Color(0f, 0f, 0f, 0.8f);
    }
}
