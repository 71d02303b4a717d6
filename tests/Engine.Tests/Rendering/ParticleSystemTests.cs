/*
 * Checks how a particle system emits, ages, stops and replays as the engine steps through frames.
 * Most tests get a quiet system from the Burst helper, change a setting or two, call Play and then
 * step time by hand. Frames last a sixtieth of a second here, so frame counts translate directly
 * into particle ages.
 */
using System.Numerics;
using Vantorel.Engine.Rendering;

namespace Vantorel.Engine.Tests.Rendering;

public sealed class ParticleSystemTests : EngineFixture
{
    [Fact]
    public void Burst_EmitsAtOnceAndDiesAfterItsLifetime()
    {
        var system = Burst(count: 20, lifetime: 0.5f);

        system.Play();
        Assert.Equal(20, system.AliveCount);

        // A lifetime of 0.5 s is 30 frames. After 29 the burst is still alive, and 31 frames in
        // total pass the limit without testing the exact boundary.
        Engine.StepFrames(29);
        Assert.Equal(20, system.AliveCount);

        Engine.StepFrames(2);
        Assert.Equal(0, system.AliveCount);
        Assert.False(system.IsPlaying);
        Assert.False(system.IsRunning);
    }

    [Fact]
    public void Particles_FlyOutAtTheStartSpeedAndFallWithGravity()
    {
        var system = Burst(count: 10, lifetime: 2f);
        system.Shape = ParticleShape.Point;
        system.Gravity = 1f;
        system.Transform.Position = new Vector3(0f, 10f, 0f);
        system.Play();
        // Start directions may vary, so averages are compared. Gravity changes each velocity by
        // the same amount, 9.81 * 0.5 = 4.905 downwards after 30 frames.
        var startY = Average(system, static p => p.Velocity.Y);

        Engine.StepFrames(30);

        foreach (var p in system.Particles)
        {
            Assert.Equal(0.5f, p.Age, 3);
        }

        Assert.Equal(startY - (9.81f * 0.5f), Average(system, static p => p.Velocity.Y), 2);
    }

    [Fact]
    public void EmissionRate_EmitsThatManyASecondUpToThePool()
    {
        var system = Engine.Scene.Create("smoke").AddComponent<ParticleSystem>();
        // At 30 a second, one second yields about 30 particles, give or take one for rounding at
        // the frame edge. The 10 s lifetime keeps them alive, so the later Emit(100) hits the pool
        // limit of 40.
        system.EmissionRate = 30f;
        system.Lifetime = 10f;

        Engine.StepSeconds(1f);
        Assert.InRange(system.AliveCount, 29, 31);

        system.MaxParticles = 40;
        system.Emit(100);
        Assert.Equal(40, system.AliveCount);
    }

    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 0)]
    public void Stop_EndsEmissionAndClearsOnlyWhenAsked(bool clear, int left)
    {
        var system = Burst(count: 5, lifetime: 1f);
        system.Play();

        system.Stop(clear);

        Assert.False(system.IsPlaying);
        Assert.Equal(left, system.AliveCount);
    }

    [Fact]
    public void LoopingSystem_BurstsAgainEachCycle()
    {
        var system = Burst(count: 3, lifetime: 10f);
        system.Looping = true;
        system.Duration = 0.5f;
        system.Play();

        // Bursts fall at 0, 0.5 and 1.0 s, so 3 * 3 = 9 particles. The extra 0.05 s steps clear of
        // the third boundary, and the long lifetime means none has died.
        Engine.StepSeconds(1.05f);

        Assert.Equal(9, system.AliveCount);
        Assert.True(system.IsPlaying);
    }

    [Fact]
    public void EnablingAgain_ReplaysFromAFreshBurst_BeforeTheCycleEnds()
    {
        var system = Burst(count: 10, lifetime: 1f);
        // Twelve frames are 0.2 s, well inside this 5 s cycle, so a replay cannot be mistaken for
        // the next loop or burst.
        system.Duration = 5f;
        system.PlayOnEnable = true;
        system.Play();
        Engine.StepFrames(12);

        system.SceneObject.SetActive(false);
        Assert.Equal(0, system.AliveCount);
        system.SceneObject.SetActive(true);
        Engine.StepFrames(1);

        Assert.Equal(10, system.AliveCount);
        // Age 0 on every particle proves that these come from a new burst and were not kept from
        // before.
        Assert.All(system.Particles.ToArray(), static p => Assert.Equal(0f, p.Age));
    }

    [Fact]
    public void SameSeed_GivesTheSameParticles()
    {
        var first = Burst(count: 4, lifetime: 1f);
        first.Play();
        var positions = first.Particles.ToArray().Select(static p => p.Velocity).ToArray();

        // A second engine starts its own random sequence, so equal velocities show that the result
        // does not depend on earlier draws in the first engine.
        using var again = NewEngine();
        var second = again.Scene.Create("burst").AddComponent<ParticleSystem>();
        second.PlayOnEnable = false;
        second.BurstCount = 4;
        second.Play();

        Assert.Equal(positions, second.Particles.ToArray().Select(static p => p.Velocity).ToArray());
    }

    private static float Average(ParticleSystem system, Func<Particle, float> value)
        => system.Particles.ToArray().Average(value);

    /// <summary>
    /// Stop comes first because a newly added system starts playing by itself. With the emission
    /// rate at zero and looping off, the burst is the one source of particles unless a test calls
    /// for more.
    /// </summary>
    private ParticleSystem Burst(int count, float lifetime)
    {
        var system = Engine.Scene.Create("burst").AddComponent<ParticleSystem>();
        system.Stop();
        system.PlayOnEnable = false;
        system.Looping = false;
        system.Duration = 0.2f;
        system.EmissionRate = 0f;
        system.BurstCount = count;
        system.Lifetime = lifetime;
        return system;
    }
}
