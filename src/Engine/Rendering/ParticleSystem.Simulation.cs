using System.Numerics;

namespace Vantorel.Engine.Rendering;

public sealed partial class ParticleSystem
{
    private const float WorldGravity = 9.81f;

    /// <summary>Ages and moves the live particles by <paramref name="deltaTime"/> seconds, then emits the ones now due.</summary>
    internal void Simulate(float deltaTime)
    {
        if (playPending)
        {
            // Started here rather than in the enable hook, so the emission starts this frame's cycle with no time gone.
            Play();
            return;
        }

        if (deltaTime <= 0f)
        {
            return;
        }

        var pull = new Vector3(0f, -WorldGravity * Gravity * deltaTime, 0f);
        if (!WorldSpace)
        {
            // Particles carried along keep their positions in the system's space, so gravity is turned into it.
            pull = Vector3.Transform(pull, Quaternion.Inverse(Transform.Rotation));
        }

        var endColor = EndColor ?? StartColor;
        var i = 0;
        while (i < aliveCount)
        {
            ref var p = ref pool[i];
            p.Age += deltaTime;
            if (p.Age >= p.Lifetime)
            {
                // Dead particles swap with the last live one, so the live ones stay packed at the front.
                p = pool[--aliveCount];
                continue;
            }

            p.Velocity += pull;
            p.Position += p.Velocity * deltaTime;
            var t = p.NormalizedAge;
            p.Color = Color.Lerp(StartColor, endColor, t);
            p.Size = StartSize * MathUtil.Lerp(1f, EndSizeScale, t);
            i++;
        }

        if (!emitting)
        {
            return;
        }

        var due = deltaTime;
        elapsed += deltaTime;
        var cycle = Math.Max(Duration, 1e-3f);
        while (elapsed >= cycle && emitting)
        {
            if (Looping)
            {
                elapsed -= cycle;
                Emit(BurstCount);
            }
            else
            {
                // Only the part of this frame inside the cycle emits.
                due -= elapsed - cycle;
                elapsed = cycle;
                emitting = false;
            }
        }

        emitDebt += Math.Max(0f, EmissionRate) * Math.Max(0f, due);
        var whole = (int)emitDebt;
        emitDebt -= whole;
        Emit(whole);
    }

    private Particle Spawn()
    {
        Vector3 position;
        Vector3 direction;
        switch (Shape)
        {
            case ParticleShape.Sphere:
                direction = RandomDirection();
                position = direction * (ShapeRadius * MathF.Cbrt(NextFloat()));
                break;
            case ParticleShape.Cone:
                var around = NextFloat() * 2f * MathF.PI;
                var reach = ShapeRadius * MathF.Sqrt(NextFloat());
                position = new Vector3(MathF.Cos(around) * reach, MathF.Sin(around) * reach, 0f);
                var cosTilt = MathUtil.Lerp(MathF.Cos(Math.Clamp(ConeAngle, 0f, 180f) * MathUtil.Deg2Rad), 1f, NextFloat());
                var sinTilt = MathF.Sqrt(MathF.Max(0f, 1f - (cosTilt * cosTilt)));
                var spin = NextFloat() * 2f * MathF.PI;
                direction = new Vector3(MathF.Cos(spin) * sinTilt, MathF.Sin(spin) * sinTilt, cosTilt);
                break;
            default:
                position = Vector3.Zero;
                direction = RandomDirection();
                break;
        }

        if (WorldSpace)
        {
            var rotation = Transform.Rotation;
            position = Transform.Position + Vector3.Transform(position, rotation);
            direction = Vector3.Transform(direction, rotation);
        }

        return new Particle
        {
            Position = position,
            Velocity = direction * StartSpeed,
            Color = StartColor,
            Size = StartSize,
            Lifetime = Math.Max(Lifetime, 1e-3f),
        };
    }

    private Vector3 RandomDirection()
    {
        var z = (2f * NextFloat()) - 1f;
        var around = NextFloat() * 2f * MathF.PI;
        var r = MathF.Sqrt(MathF.Max(0f, 1f - (z * z)));
        return new Vector3(MathF.Cos(around) * r, MathF.Sin(around) * r, z);
    }

    private float NextFloat()
    {
        if (randomState == 0)
        {
            randomState = 0x9E3779B9u;
        }

        // Xorshift: small, fast and the same on every machine.
        var x = randomState;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        randomState = x;
        return (x >> 8) * (1f / (1 << 24));
    }
}
