using Vantorel.Content.Data;
using Vantorel.Engine;
using Vantorel.Engine.Rendering;

namespace Vantorel.Content.Levels.Gates;

/// <summary>What the gate build made for one gate: its object on the road, the look that pops when it is passed, its panel and sign, and the volume that hears the character.</summary>
internal sealed record GateParts(GateData Data, SceneObject Gate, Transform Look, SceneObject Panel, Text3D Sign, TriggerObject Volume);
