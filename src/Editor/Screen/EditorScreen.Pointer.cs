/*
 * Turns the pointer into edits and camera moves. Within one call, Pointer deals with a press, then
 * a held drag, then the release; a press places the armed kind, or selects and may start a drag.
 * During the drag dragLevel holds the level as it would be, and the move itself is made by
 * Session.Move in EndDrag. MoveCamera works apart from this, from the other buttons, the wheel and
 * the movement keys. AllElements and PlaceOf serve the markers as well as the search for the
 * element under the pointer.
 */
using System.Numerics;
using Vantorel.Editor.Editing;
using Vantorel.Editor.Viewing;
using Vantorel.Engine.Input;

namespace Vantorel.Editor.Screen;

// The pointer on the track: a press places the armed kind, or takes the element under it (Ctrl adds to the selection);
// a drag moves the selection along and across the track; the other buttons and the wheel move the camera.
public sealed partial class EditorScreen
{
    /// <summary>Degrees the camera turns per window pixel of a right-button drag.</summary>
    public const float OrbitPerPixel = 0.3f;

    private SceneObject? levelObject;
    /// <summary>
    /// Decided at the press and kept until the release, even if the pointer leaves the panel in
    /// between.
    /// </summary>
    private bool pressOnUI;
    private bool dragging;
    /// <summary>
    /// The point on the track that was pressed, not the element's own place. Offsets are measured
    /// from it, so an element grabbed off its centre does not jump.
    /// </summary>
    private TrackPick dragStart;
    /// <summary>
    /// Null until a held drag has worked out a moved level, which EndDrag reads as nothing to move.
    /// </summary>
    private LevelData? dragLevel;

    // Where the drag last stood, so a pointer held still moves nothing again.
    private (float Along, float Across, bool Free)? dragAt;

    private bool Control => Input.GetKey(Key.LeftControl) || Input.GetKey(Key.RightControl);

    private bool Shift => Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift);

    private bool Alt => Input.GetKey(Key.LeftAlt) || Input.GetKey(Key.RightAlt);

    private Vector2 PointerPixel => new(Input.PointerPosition.X, Input.PointerPosition.Y);

    private void Pointer()
    {
        // A caption is tried first and counts as a press on the UI, so the same press does not
        // also reach the track.
        if (Input.PointerWentDown && PressOnCaption())
        {
            pressOnUI = true;
        }
        else if (Input.PointerWentDown)
        {
            pressOnUI = Input.IsPointerOverUI;
            if (!pressOnUI)
            {
                EndTyping();
                PressOnTrack();
            }
        }

        DragField();
        if (dragging && Input.PointerHeld && PickAt(PointerPixel) is { } now)
        {
            // Offsets from the start: pressed at 120 and now at 135 gives 15 along. Alt is part of
            // the comparison, so pressing it under a still pointer works the move out again. Off
            // the track there is no pick, and the last result stands.
            var at = (now.Distance - dragStart.Distance, now.X - dragStart.X, Alt);
            if (at != dragAt)
            {
                dragAt = at;
                dragLevel = Session.MovedLevel(at.Item1, at.Item2, free: at.Alt);
            }
        }

        if (Input.PointerWentUp)
        {
            pressOnUI = false;
            if (dragging)
            {
                EndDrag();
            }
        }
    }

    private void PressOnTrack()
    {
        var pick = PickAt(PointerPixel);
        // An armed kind comes before selecting, so a press on a marker places too. Armed is not
        // cleared here, and the next press can place another.
        if (Armed is { } kind)
        {
            if (pick is not { } at)
            {
                Say("press on the track to place");
                return;
            }

            // A prop keeps its own offset across the track, while other kinds go to the side
            // nearest the press.
            var outcome = kind == ElementKind.Prop ? PlaceProp(at) : Session.Place(kind, at.Distance, EditSession.NearestSide(Session.Level.Track, at.X), free: Alt);
            Say(outcome.Done ? $"placed {string.Join(", ", Session.Selection)} at {at.Distance:0}" : outcome.Message);
            return;
        }

        if (ElementNear(PointerPixel) is not { } element)
        {
            // A press that misses while Ctrl is held keeps the selection gathered so far.
            if (!Control)
            {
                Session.ClearSelection();
            }

            return;
        }

        // Returns before the drag is set up, so a Ctrl press only adds.
        if (Control)
        {
            Session.Select(element, add: true);
            return;
        }

        // Pressing an element that is already selected keeps the whole selection, so several can
        // be dragged together.
        if (!Session.Selection.Contains(element))
        {
            Session.Select(element);
        }

        // A marker can be near the pointer while the pixel itself is off the track. The press then
        // selects, but no drag starts, for want of a point to measure from.
        if (pick is { } start)
        {
            dragging = true;
            dragStart = start;
            dragLevel = null;
            dragAt = null;
        }
    }

    // A prop stands where it was put across the track, not on a lane.
    private EditOutcome PlaceProp(TrackPick at)
        => Session.Place(ElementKind.Prop, at.Distance, Side.Center, free: Alt, x: MathF.Round(at.X, Alt ? 2 : 0));

    private void EndDrag()
    {
        dragging = false;
        var moved = dragLevel;
        dragLevel = null;
        // Letting go off the track drops the drag, and the level stays as it is.
        if (moved is null || PickAt(PointerPixel) is not { } end)
        {
            return;
        }

        // Measured afresh from the point of release rather than taken from dragAt.
        var outcome = Session.Move(end.Distance - dragStart.Distance, end.X - dragStart.X, free: Alt);
        if (outcome.Done)
        {
            Say($"moved {string.Join(", ", Session.Selection)}");
        }
    }

    /// <summary>The element whose marker stands nearest the pixel, within <see cref="GrabRadius"/>.</summary>
    private ElementRef? ElementNear(Vector2 pixel)
    {
        ElementRef? best = null;
        // Starts at the grab radius and shrinks with each hit, so one test does for both reach and
        // nearness. A marker exactly at the radius is missed, and of two equally near the earlier
        // in AllElements wins.
        var bestDistance = GrabRadius;
        foreach (var element in AllElements(Session.Level))
        {
            if (ScreenOf(element) is { } at && Vector2.Distance(at, pixel) < bestDistance)
            {
                bestDistance = Vector2.Distance(at, pixel);
                best = element;
            }
        }

        return best;
    }

    private static IEnumerable<ElementRef> AllElements(LevelData level)
    {
        foreach (var kind in Enum.GetValues<ElementKind>())
        {
            // The level itself is a kind, for problems that belong to no single element, but it
            // has no marker to show or grab.
            if (kind == ElementKind.Level)
            {
                continue;
            }

            for (var i = 0; i < LevelElements.Count(level, kind); i++)
            {
                yield return new ElementRef(kind, i);
            }
        }
    }

    /// <summary>Where an element stands in the world: on its lane or offset, at its distance.</summary>
    private Vector3? PlaceOf(LevelData level, ElementRef element)
    {
        if (!LevelElements.Has(level, element) || LevelElements.DistanceOf(level, element) is not { } distance)
        {
            return null;
        }

        // Sky changes and track pieces stand 3 outside opposite edges, clear of the lanes: a width
        // of 8 puts them at -7 and 7. Kinds not named here stand on the centre line.
        var x = LevelElements.Get(level, element) switch
        {
            GateData gate => level.Track.LaneX(gate.Side),
            CoinLineData coins => level.Track.LaneX(coins.Side),
            PropData prop => prop.X,
            SkyChangeData => -(level.Track.Width * 0.5f) - 3f,
            TrackSegmentData => (level.Track.Width * 0.5f) + 3f,
            _ => 0f,
        };
        return layout.PositionAt(distance, x);
    }

    private void MoveCamera()
    {
        var delta = Input.PointerDelta;
        // Tested before the plain right button, or Shift with it would turn the camera instead of
        // panning.
        if (Input.GetButton(PointerButton.Middle) || (Input.GetButton(PointerButton.Secondary) && Shift))
        {
            Camera.Pan(-delta.X, delta.Y, Input.ScreenHeight);
        }
        else if (Input.GetButton(PointerButton.Secondary))
        {
            Camera.Orbit(delta.X * OrbitPerPixel, delta.Y * OrbitPerPixel);
        }

        // Over a panel the wheel does not zoom.
        if (Input.ScrollDelta != 0f && !Input.IsPointerOverUI)
        {
            Camera.Zoom(Input.ScrollDelta);
        }

        // The letters would otherwise walk the camera while they are typed into a field, or while
        // Ctrl+S or Ctrl+D is pressed.
        if (Input.UIHitTester?.TakesTyping == true || Control)
        {
            return;
        }

        // Farther out means faster: a distance of 50 and a frame of 0.02 seconds give a step of 1.
        // Opposite keys held together cancel to zero.
        var speed = Camera.Distance * Engine.UnscaledDeltaTime;
        var forward = (Input.GetKey(Key.W) || Input.GetKey(Key.Up) ? 1f : 0f) - (Input.GetKey(Key.S) || Input.GetKey(Key.Down) ? 1f : 0f);
        var right = (Input.GetKey(Key.D) || Input.GetKey(Key.Right) ? 1f : 0f) - (Input.GetKey(Key.A) || Input.GetKey(Key.Left) ? 1f : 0f);
        if (forward != 0f || right != 0f)
        {
            Camera.Walk(forward * speed, right * speed);
        }
    }

    /// <summary>F: the player's view at the distance under the pointer (or at the point the camera looks at, off the track).</summary>
    private void SnapToPlayerView()
    {
        // Off the track the pick is null, and the search from the camera's target takes its place.
        var distance = PickAt(PointerPixel)?.Distance ?? NearestDistance(Camera.Target);
        Camera.Behind(layout.PoseAt(distance));
        Say($"the player's view at {distance:0}");
    }

    /// <summary>
    /// Tries the whole track in steps of 1, so the answer is a whole number: a length of 120.6 is
    /// last tried at 120. Squared distances order the same as true ones and spare the root; on a
    /// tie the earlier distance stays.
    /// </summary>
    private float NearestDistance(Vector3 point)
    {
        var best = 0f;
        var bestGap = float.MaxValue;
        for (var d = 0f; d <= layout.Length; d += 1f)
        {
            var gap = Vector3.DistanceSquared(layout.PositionAt(d), point);
            if (gap < bestGap)
            {
                (best, bestGap) = (d, gap);
            }
        }

        return best;
    }
}
