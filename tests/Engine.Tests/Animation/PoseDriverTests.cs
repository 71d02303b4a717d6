/*
 * Checks how a pose driver moves a figure's body and limbs from the "Speed" and "Cheer" values of
 * the animator on the same object. The constructor builds the figure from bare transforms and
 * places each part in its rest pose before the first frame. Tests then set a parameter, step
 * frames and read the parts' local positions and rotations.
 */
using System.Numerics;
using Vantorel.Engine.Animation;
using Vantorel.Engine.Tests.Rendering;

namespace Vantorel.Engine.Tests.Animation;

public sealed class PoseDriverTests : EngineFixture
{
    private readonly Animator animator;
    private readonly PoseDriver driver;

    public PoseDriverTests()
    {
        var hero = Engine.Scene.Create("hero");
        animator = hero.AddComponent<Animator>();
        driver = hero.AddComponent<PoseDriver>();
        // Body comes before the limbs, because Part makes each limb a child of driver.Body.
        driver.Body = Engine.Scene.Create("body", hero.Transform).Transform;
        driver.Body.LocalPosition = new Vector3(0f, 1f, 0f);
        driver.LeftArm = Part("leftArm", new Vector3(-0.4f, 0.4f, 0f));
        driver.RightArm = Part("rightArm", new Vector3(0.4f, 0.4f, 0f));
        driver.LeftLeg = Part("leftLeg", new Vector3(-0.2f, -0.5f, 0f));
        driver.RightLeg = Part("rightLeg", new Vector3(0.2f, -0.5f, 0f));
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0.5f, true)]
    [InlineData(0f, false)]
    public void Leg_SwingsOnlyWhenWalking(float speed, bool swings)
    {
        animator.SetFloat("Speed", speed);
        // The leg passes through rest on each swing, so the widest angle over a second is kept
        // rather than that of one frame. The bounds scale with speed: at 0.5 the peak must lie
        // between 5 and 17.55 degrees.
        var widest = 0f;

        for (var i = 0; i < 60; i++)
        {
            Engine.StepFrames(1);
            widest = MathF.Max(widest, MathUtil.Angle(Quaternion.Identity, driver.LeftLeg!.LocalRotation));
        }

        if (swings)
        {
            Assert.InRange(widest, 10f * speed, 35.1f * speed);
        }
        else
        {
            Assert.True(widest < 0.01f, $"the leg turned {widest} degrees while standing");
        }
    }

    [Fact]
    public void Cheer_RaisesTheArmsOverTheHead()
    {
        animator.SetFloat("Cheer", 1f);

        Engine.StepFrames(10);

        // An arm at rest hangs along -Y, so turning that unit vector shows where the hand points.
        // Y above 0.5 means over 30 degrees above level.
        var hand = Vector3.Transform(-Vector3.UnitY, driver.RightArm!.LocalRotation);
        Assert.True(hand.Y > 0.5f, $"the right arm points {hand}");
        Assert.True(hand.X > 0f, "the right arm rises on its own side");
    }

    [Fact]
    public void Idle_BreathesWithTheBodyAndKeepsTheLegsStill()
    {
        var heights = new List<float>();

        for (var i = 0; i < 120; i++)
        {
            Engine.StepFrames(1);
            heights.Add(driver.Body!.LocalPosition.Y);
        }

        Assert.True(heights.Max() - heights.Min() > 0.01f);
        Assert.Equal(Quaternion.Identity, driver.RightLeg!.LocalRotation);
    }

    [Fact]
    public void Disabling_PutsThePartsBackAtRest()
    {
        animator.SetFloat("Speed", 1f);
        Engine.StepFrames(10);

        // No frame is stepped after this, so disabling itself must restore the rest pose, exactly.
        driver.Enabled = false;

        Assert.Equal(new Vector3(0f, 1f, 0f), driver.Body!.LocalPosition);
        Assert.Equal(Quaternion.Identity, driver.LeftLeg!.LocalRotation);
    }

    [Fact]
    public void AnimatorSpeedZero_FreezesTheWalk()
    {
        animator.SetFloat("Speed", 1f);
        Engine.StepFrames(5);
        animator.Speed = 0f;
        // Read after a walk of five frames; the exact comparison below allows no drift at all.
        var frozen = driver.LeftLeg!.LocalRotation;

        Engine.StepFrames(5);

        Assert.Equal(frozen, driver.LeftLeg.LocalRotation);
    }

    private Transform Part(string name, Vector3 at)
    {
        var part = Engine.Scene.Create(name, driver.Body).Transform;
        part.LocalPosition = at;
        return part;
    }
}
