using System.Numerics;
using Vantorel.Engine.Physics;
using Vantorel.Engine.Rendering;

namespace Vantorel.Content.Levels.Gates;

/// <summary>What the gate build made for one gate: its object on the road, the look that pops when it is passed, its panel and sign, and the volume that hears the character.</summary>
/// <remarks>A sliding gate moves away from <c>Home</c>, where it stands on the road before it slides, along <c>Right</c>, the road's right at the gate one unit long.</remarks>
internal sealed record GateParts(GateData Data, SceneObject Gate, Transform Look, SceneObject Panel, Text3D Sign, TriggerObject Volume, Vector3 Home, Vector3 Right)
{
    /// <summary>The gate's offset across the track right now, in units right of the centre line.</summary>
    public float X(TrackData track) => track.LaneX(Data.Side) + Vector3.Dot(Gate.Transform.LocalPosition - Home, Right);

    /// <summary>True while walking through the gate changes the charge: always, but for a timed gate while it is shut.</summary>
    public bool IsOpen => Volume.SceneObject.GetComponent<BoxCollider>()?.Enabled ?? true;
}
