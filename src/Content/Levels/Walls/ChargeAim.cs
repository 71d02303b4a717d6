using System.Numerics;
using R3;
using Vantorel.Entities;

namespace Vantorel.Content.Levels.Walls;

/// <summary>Turns the device's launch point towards the next standing wall ahead, so a charge released on a bend still flies into the wall.</summary>
/// <remarks>
/// Every frame the launch point looks at the nearest wall whose percentage is above 0 and whose aim point lies within
/// <see cref="range"/> units and within <see cref="cone"/> degrees either side of the way the character faces (measured
/// on the ground, so slopes do not narrow it). A wall behind, beside, past the bend's cone or too far away is left alone
/// and the launch point faces straight ahead again. The nearest wall wins, so a charge never flies over a standing wall
/// to a farther one.
/// </remarks>
internal sealed class ChargeAim : Component
{
    /// <summary>The launch point turned; its local rotation is restored when no wall is in view.</summary>
    public Transform? start;

    /// <summary>The level's walls, each with the point a charge should fly at.</summary>
    public List<(Obstacle Wall, Transform Aim)> walls = [];

    /// <summary>Farthest aim point, in units from the launch point.</summary>
    public float range = 130f;

    /// <summary>Half the width of the forward cone, in degrees.</summary>
    public float cone = 40f;

    /// <summary>The wall aimed at this frame, or null when the launch point faces straight ahead.</summary>
    public Obstacle? Target { get; private set; }

    /// <inheritdoc />
    protected override void OnStart()
        => Observable.EveryUpdate().Subscribe(this, static (_, aim) => aim.Step()).AddTo(this);

    private void Step()
    {
        if (start is null)
        {
            return;
        }

        var from = start.Position;
        var facing = Flat(Transform.Forward);
        var minCos = MathF.Cos(cone * MathUtil.Deg2Rad);
        Obstacle? best = null;
        var bestPoint = Vector3.Zero;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < walls.Count; i++)
        {
            var (wall, aim) = walls[i];
            if (!IsAlive(wall) || wall.percent <= 0f)
            {
                continue;
            }

            var point = aim.Position;
            var to = point - from;
            var distance = to.Length();
            var ground = Flat(to);
            if (distance > range || distance < 0.01f || ground == Vector3.Zero || Vector3.Dot(ground, facing) < minCos)
            {
                continue;
            }

            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = wall;
                bestPoint = point;
            }
        }

        Target = best;
        if (best is null)
        {
            start.LocalRotation = Quaternion.Identity;
        }
        else
        {
            start.LookAt(bestPoint);
        }
    }

    private static Vector3 Flat(Vector3 v)
    {
        var flat = new Vector3(v.X, 0f, v.Z);
        var length = flat.Length();
        return length > 1e-5f ? flat / length : Vector3.Zero;
    }
}
