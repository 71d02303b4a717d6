/*
 * Checks which points a trail keeps as its object moves or rests, and the width and colour along
 * it. The tests set the object's position, step the engine so that the trail samples it, then read
 * points by index, with 0 the oldest and the last one at the object.
 */
using System.Numerics;
using Vantorel.Engine.Rendering;

namespace Vantorel.Engine.Tests.Rendering;

public sealed class TrailRendererTests : EngineFixture
{
    [Fact]
    public void MovingTrail_KeepsOnlyItsTimeWindowAndEndsAtTheObject()
    {
        var trail = Engine.Scene.Create("spark").AddComponent<TrailRenderer>();
        trail.Time = 0.5f;

        // At 60 frames a second this is 2 s of movement against a 0.5 s window, so old points must
        // have expired and about 30 remain.
        for (var i = 0; i < 120; i++)
        {
            trail.Transform.Position += new Vector3(0f, 0f, 1f);
            Engine.StepFrames(1);
        }

        Assert.InRange(trail.PointCount, 25, 32);
        for (var i = 0; i < trail.PointCount; i++)
        {
            Assert.True(Engine.Time - trail.GetPoint(i).Time <= trail.Time + 1e-4f);
        }

        Assert.Equal(trail.Transform.Position, trail.GetPoint(trail.PointCount - 1).Position);
    }

    [Fact]
    public void StillTrail_KeepsTwoPoints()
    {
        var trail = Engine.Scene.Create("spark").AddComponent<TrailRenderer>();

        Engine.StepFrames(60);

        Assert.Equal(2, trail.PointCount);
    }

    [Fact]
    public void FullRing_GrowsAndKeepsEveryPointWithinTheLifetime()
    {
        var trail = Engine.Scene.Create("spark").AddComponent<TrailRenderer>();
        trail.Time = 10f;
        // Twenty samples overflow a capacity of 8, and the 10 s lifetime lets none expire. The
        // buffer must therefore grow without losing or reordering points, from X = 0 to X = 19.
        trail.Capacity = 8;

        for (var i = 0; i < 20; i++)
        {
            trail.Transform.Position = new Vector3(i, 0f, 0f);
            Engine.StepFrames(1);
        }

        Assert.Equal(20, trail.PointCount);
        Assert.Equal(Vector3.Zero, trail.GetPoint(0).Position);
        Assert.Equal(new Vector3(19f, 0f, 0f), trail.GetPoint(19).Position);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void FastTrail_IsAsLongAtAnyFrameRate(int fps)
    {
        var trail = Engine.Scene.Create("runner").AddComponent<TrailRenderer>();
        trail.Time = 2f;
        const float speed = 30f;

        // Three seconds of movement outlast the 2 s window, so the trail has reached full length.
        for (var i = 0; i < 3 * fps; i++)
        {
            trail.Transform.Position += new Vector3(0f, 0f, speed / fps);
            Engine.Step(1f / fps);
        }

        var length = trail.GetPoint(trail.PointCount - 1).Position.Z - trail.GetPoint(0).Position.Z;
        // Full length is 30 * 2 = 60 units, and it may fall short by one frame's travel: 1 unit at
        // 30 frames a second, about 0.21 at 144.
        Assert.InRange(length, (speed * trail.Time) - (speed / fps) - 0.01f, (speed * trail.Time) + 0.01f);
    }

    [Fact]
    public void Width_TapersWithAgeAndFollowsTheMultiplier()
    {
        var trail = Engine.Scene.Create("spark").AddComponent<TrailRenderer>();
        trail.StartWidth = 1f;
        trail.EndWidth = 0f;
        trail.Time = 1f;
        trail.WidthMultiplier = 0.5f;

        Assert.Equal(0.5f, trail.WidthAt(0f), 4);
        // Halfway between the widths 1 and 0 is 0.5, and the multiplier halves it to 0.25.
        Assert.Equal(0.25f, trail.WidthAt(0.5f), 4);
        Assert.Equal(0f, trail.ColorAt(1f).A, 4);
    }

    [Fact]
    public void Clear_ForgetsEveryPoint()
    {
        var trail = Engine.Scene.Create("spark").AddComponent<TrailRenderer>();
        // These frames give the trail points to forget; otherwise the zero count would prove
        // little.
        Engine.StepFrames(3);

        trail.Clear();

        Assert.Equal(0, trail.PointCount);
    }
}
