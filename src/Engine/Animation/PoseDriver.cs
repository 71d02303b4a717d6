using System.Numerics;
using Vantorel.Engine.Logging;

namespace Vantorel.Engine.Animation;

/// <summary>Poses a character built of parts (body, head, arms, legs) from its animator's parameters: walk, idle, cheer and fall, blended by weight.</summary>
/// <remarks>
/// Each frame, in the late phase after the animators, every part is set to its rest pose (taken the first time it is
/// driven) turned and lifted by the blend of the motions, so the game's own moves of these parts are overwritten.
/// Parts turn about their own origins: place a limb's origin at its joint (hip, shoulder) with the limb hanging down
/// (-y), the character facing +z. Weights come from parameters in 0..1: <see cref="WalkParameter"/> (leg and arm swing,
/// faster with the weight), <see cref="CheerParameter"/> (arms up and hops), <see cref="FallParameter"/> (pitching
/// forward); idle breathing fills what is left of 1. Disabling the driver puts the parts back at rest.
/// </remarks>
public sealed class PoseDriver : Component
{
    private const int BodyPart = 0;
    private const int HeadPart = 1;
    private const int LeftArmPart = 2;
    private const int RightArmPart = 3;
    private const int LeftLegPart = 4;
    private const int RightLegPart = 5;

    private readonly Transform?[] parts = new Transform?[6];
    private readonly Rest[] rests = new Rest[6];
    private string walkParameter = "Speed";
    private string cheerParameter = "Cheer";
    private string fallParameter = "Fall";
    private int walkId = Animator.StringToHash("Speed");
    private int cheerId = Animator.StringToHash("Cheer");
    private int fallId = Animator.StringToHash("Fall");
    private float walkPhase;
    private float breathPhase;
    private float hopPhase;
    private bool warnedMissingAnimator;

    /// <summary>The animator read; none uses the first one on this object or above it.</summary>
    public Animator? Animator { get; set; }

    /// <summary>The torso (carries the bob, hop and fall).</summary>
    public Transform? Body { get => parts[BodyPart]; set => parts[BodyPart] = value; }

    /// <summary>The head.</summary>
    public Transform? Head { get => parts[HeadPart]; set => parts[HeadPart] = value; }

    /// <summary>The left arm, turning at the shoulder.</summary>
    public Transform? LeftArm { get => parts[LeftArmPart]; set => parts[LeftArmPart] = value; }

    /// <summary>The right arm, turning at the shoulder.</summary>
    public Transform? RightArm { get => parts[RightArmPart]; set => parts[RightArmPart] = value; }

    /// <summary>The left leg, turning at the hip.</summary>
    public Transform? LeftLeg { get => parts[LeftLegPart]; set => parts[LeftLegPart] = value; }

    /// <summary>The right leg, turning at the hip.</summary>
    public Transform? RightLeg { get => parts[RightLegPart]; set => parts[RightLegPart] = value; }

    /// <summary>The parameter whose value (0..1) is the walk's weight and pace.</summary>
    public string WalkParameter { get => walkParameter; set => (walkParameter, walkId) = (value, Animator.StringToHash(value)); }

    /// <summary>The parameter whose value (0..1) is the cheer's weight.</summary>
    public string CheerParameter { get => cheerParameter; set => (cheerParameter, cheerId) = (value, Animator.StringToHash(value)); }

    /// <summary>The parameter whose value (0..1) is the fall's weight.</summary>
    public string FallParameter { get => fallParameter; set => (fallParameter, fallId) = (value, Animator.StringToHash(value)); }

    /// <summary>How far a leg swings forward and back at full walk, in degrees.</summary>
    public float LegSwing { get; set; } = 35f;

    /// <summary>How far an arm swings at full walk, in degrees.</summary>
    public float ArmSwing { get; set; } = 30f;

    /// <summary>Steps a second at full walk (two steps make a stride).</summary>
    public float StepsPerSecond { get; set; } = 3f;

    /// <summary>How high the body bobs at each step, in the parent's units.</summary>
    public float WalkBob { get; set; } = 0.05f;

    /// <summary>How high the body rises with each breath, in the parent's units.</summary>
    public float BreathHeight { get; set; } = 0.02f;

    /// <summary>Breaths a second.</summary>
    public float BreathsPerSecond { get; set; } = 0.35f;

    /// <summary>How far the arms rise when cheering, in degrees from hanging down.</summary>
    public float ArmRaise { get; set; } = 150f;

    /// <summary>How high a cheering hop goes, in the parent's units.</summary>
    public float HopHeight { get; set; } = 0.25f;

    /// <summary>Hops a second when cheering.</summary>
    public float HopsPerSecond { get; set; } = 2f;

    /// <summary>How far the body pitches forward when falling, in degrees.</summary>
    public float FallAngle { get; set; } = 80f;

    /// <summary>Takes the parts' present local poses as their rest poses.</summary>
    public void CaptureRestPose()
    {
        for (var i = 0; i < parts.Length; i++)
        {
            rests[i] = parts[i] is { } t ? new Rest(t, t.LocalPosition, t.LocalRotation) : default;
        }
    }

    /// <summary>Puts every part back at its rest pose.</summary>
    public void ResetPose()
    {
        for (var i = 0; i < parts.Length; i++)
        {
            if (parts[i] is { } t && rests[i].Part == t)
            {
                t.LocalPosition = rests[i].Position;
                t.LocalRotation = rests[i].Rotation;
            }
        }
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => Engine.Animation.Set(this, true);

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        Engine.Animation.Set(this, false);
        ResetPose();
    }

    internal void Drive(float deltaTime)
    {
        var animator = Animator ??= GetComponentInParent<Animator>();
        if (animator is null)
        {
            if (!warnedMissingAnimator)
            {
                warnedMissingAnimator = true;
                Log.Warning($"Pose driver on {Name} has no animator to read", this);
            }

            return;
        }

        var walk = Math.Clamp(animator.GetFloat(walkId), 0f, 1f);
        var cheer = Math.Clamp(animator.GetFloat(cheerId), 0f, 1f);
        var fall = Math.Clamp(animator.GetFloat(fallId), 0f, 1f);
        var idle = Math.Clamp(1f - walk - cheer - fall, 0f, 1f);

        var dt = deltaTime * animator.Speed;
        // A slow walk still steps at a visible pace; one stride is two steps.
        walkPhase = Wrap(walkPhase + (MathF.PI * StepsPerSecond * MathF.Max(walk, 0.3f) * dt));
        breathPhase = Wrap(breathPhase + (2f * MathF.PI * BreathsPerSecond * dt));
        hopPhase = Wrap(hopPhase + (MathF.PI * HopsPerSecond * dt));

        var stride = MathF.Sin(walkPhase);
        var breath = MathF.Sin(breathPhase);
        var hop = MathF.Abs(MathF.Sin(hopPhase));
        var wave = MathF.Sin(2f * hopPhase) * 10f;

        var lift = (walk * WalkBob * MathF.Abs(MathF.Cos(walkPhase))) + (idle * BreathHeight * (0.5f + (0.5f * breath))) + (cheer * HopHeight * hop);
        Pose(BodyPart, new Vector3(0f, lift, 0f), fall * FallAngle, 0f);
        Pose(HeadPart, Vector3.Zero, (walk * 3f * MathF.Sin(2f * walkPhase)) - (cheer * 15f) + (idle * breath), 0f);

        var armSwing = walk * ArmSwing * stride;
        var armRaise = (cheer * (ArmRaise + wave)) + (idle * 3f * (1f + breath));
        Pose(LeftArmPart, Vector3.Zero, armSwing - (fall * 90f), -armRaise);
        Pose(RightArmPart, Vector3.Zero, -armSwing - (fall * 90f), armRaise);

        var legSwing = walk * LegSwing * stride;
        Pose(LeftLegPart, Vector3.Zero, -legSwing, 0f);
        Pose(RightLegPart, Vector3.Zero, legSwing, 0f);
    }

    private static float Wrap(float phase) => phase % (2f * MathF.PI);

    private void Pose(int index, Vector3 lift, float pitch, float roll)
    {
        if (parts[index] is not { } part)
        {
            return;
        }

        if (rests[index].Part != part)
        {
            rests[index] = new Rest(part, part.LocalPosition, part.LocalRotation);
        }

        var rest = rests[index];
        part.LocalPosition = rest.Position + lift;
        part.LocalRotation = rest.Rotation * MathUtil.Euler(pitch, 0f, roll);
    }

    private readonly record struct Rest(Transform? Part, Vector3 Position, Quaternion Rotation);
}
