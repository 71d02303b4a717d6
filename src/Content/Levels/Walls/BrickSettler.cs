using R3;
using Vantorel.Engine.Physics;

namespace Vantorel.Content.Levels.Walls;

/// <summary>Keeps a burst wall's physics bounded: each brick that falls below the road is switched off, and whatever still flies after a few seconds comes to rest where it is.</summary>
/// <remarks>
/// The road has no collider, so a loose brick would fall for ever; a brick more than <see cref="below"/> units under the
/// road at its wall has dropped out of sight and its object is switched off, taking its body out of the world. After
/// <see cref="settleAfter"/> seconds of game time every brick left is made kinematic, so no burst costs physics work
/// beyond that.
/// </remarks>
internal sealed class BrickSettler : Component
{
    /// <summary>The bricks' bodies.</summary>
    public List<Rigidbody?> bodies = [];

    /// <summary>Units below the road's height at the wall at which a falling brick is switched off.</summary>
    public float below = 2f;

    /// <summary>Seconds after the burst when every brick still loose comes to rest.</summary>
    public float settleAfter = 3f;

    private IDisposable? watch;
    private float floor;
    private float elapsed;

    /// <summary>True once every brick is switched off or at rest.</summary>
    public bool Settled { get; private set; } = true;

    /// <summary>Starts watching the bricks; the wall calls it as it bursts.</summary>
    public void Watch()
    {
        if (watch is not null)
        {
            return;
        }

        floor = Transform.Position.Y - below;
        elapsed = 0f;
        Settled = false;
        watch = Observable.EveryUpdate().Subscribe(this, static (_, settler) => settler.Step()).AddTo(this);
    }

    private void Step()
    {
        elapsed += Engine.DeltaTime;
        var timeUp = elapsed >= settleAfter;
        var loose = 0;
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body is null || !body.IsActiveAndEnabled || body.IsKinematic)
            {
                continue;
            }

            if (body.Position.Y < floor)
            {
                body.SceneObject.SetActive(false);
            }
            else if (timeUp)
            {
                body.IsKinematic = true;
            }
            else
            {
                loose++;
            }
        }

        if (loose == 0)
        {
            Settled = true;
            watch!.Dispose();
        }
    }
}
