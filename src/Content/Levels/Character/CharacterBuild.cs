using System.Numerics;
using Vantorel.Content.Assets;
using Vantorel.Content.Skins;
using Vantorel.Engine.Animation;
using Vantorel.Engine.Physics;
using Vantorel.Engine.Rendering;
using Vantorel.Entities;
using static Vantorel.Content.Levels.WorldParts;

namespace Vantorel.Content.Levels.Character;

using Color = Vantorel.Engine.Color;

/// <summary>The character: a figure of primitives that walks by its animator, the charging device with its bars and text, and the run's components.</summary>
internal static class CharacterBuild
{
    private const int BarCount = 20;

    private static readonly Color skin = new(1f, 0.82f, 0.66f);
    private static readonly Color outfit = new(0.23f, 0.48f, 0.84f);
    private static readonly Color trousers = new(0.16f, 0.2f, 0.3f);
    private static readonly Color shoeColor = new(0.95f, 0.95f, 0.97f);
    private static readonly Color deviceBody = new(0.2f, 0.22f, 0.26f);
    private static readonly Color barGreen = new(0.22f, 0.88f, 0.48f);
    private static readonly Sprite barSprite = new("charge bar", SpriteShape.Rectangle, Color.White);

    /// <summary>Builds the character under <paramref name="root"/> at the start of the walk, switched off until the run starts.</summary>
    public static CharacterParts Build(SceneObject root, TrackParts track, LevelData data, GameAssets assets)
    {
        var body = new SceneObject("character", root.Transform);
        body.Tag = LevelTags.Player;
        body.Transform.LocalPosition = track.Walk.PositionAt(0f);
        body.AddComponent<BoxCollider>().Size = new Vector3(1f, 2f, 1f);
        body.GetComponent<BoxCollider>()!.Center = new Vector3(0f, 1f, 0f);

        var model = new SceneObject("model", body.Transform);
        var animator = model.AddComponent<Animator>();
        var wearer = body.AddComponent<SkinWearer>();
        wearer.catalogue = assets.Skins;
        wearer.selectedSkins = assets.selectedSkins;
        wearer.itemSelected = assets.itemSelected;
        wearer.itemPurchased = assets.itemPurchased;
        Figure(model.Transform, animator, wearer);

        var controls = body.AddComponent<Controls>();
        controls.currentLevel = assets.levelInstance;
        controls.model = model.Transform;
        controls.splineRange = (data.Track.Width / 2f) - 1f;
        controls.Enabled = false;

        var charging = Device(body, model.Transform, wearer, data, assets);
        var finishing = body.AddComponent<PlayerFinishHandler>();

        var player = body.AddComponent<Player>();
        player.model = model.Transform;
        player.follow = body.Transform;
        var lookAt = new SceneObject("look at", body.Transform);
        lookAt.Transform.LocalPosition = new Vector3(0f, 1.5f, 6f);
        player.lookAt = lookAt.Transform;

        var walk = body.AddComponent<WalkAnimation>();
        walk.animator = animator;
        var progress = body.AddComponent<RunProgress>();
        progress.progress = assets.runProgress;
        progress.finishDistance = data.Finish.At;

        var trail = new SceneObject("trail", body.Transform);
        trail.Transform.LocalPosition = new Vector3(0f, 0.3f, -0.2f);
        var ribbon = trail.AddComponent<TrailRenderer>();
        ribbon.Time = 0.45f;
        ribbon.StartWidth = 0.7f;
        ribbon.StartColor = new Color(0.55f, 0.85f, 1f, 0.55f);
        ribbon.EndColor = new Color(0.55f, 0.85f, 1f, 0f);

        return new CharacterParts(body, player, controls, charging, finishing, animator, assets.characterShout);
    }

    /// <summary>The figure: a body, a head, and rounded limbs hung from their joints so the pose driver swings them; the worn outfit dresses the body, the head and the legs.</summary>
    private static void Figure(Transform model, Animator animator, SkinWearer wearer)
    {
        var pose = model.SceneObject.AddComponent<PoseDriver>();
        pose.Animator = animator;
        pose.Body = Shape(model, PrimitiveShape.Capsule, "body", new Vector3(0f, 1.25f, 0f), new Vector3(0.7f, 0.45f, 0.5f), outfit).Transform;
        pose.Head = Shape(model, PrimitiveShape.Sphere, "head", new Vector3(0f, 1.95f, 0f), new Vector3(0.5f), skin).Transform;
        pose.LeftArm = Limb(model, "left arm", new Vector3(-0.45f, 1.55f, 0f), 0.6f, 0.18f, skin, Hand);
        pose.RightArm = Limb(model, "right arm", new Vector3(0.45f, 1.55f, 0f), 0.6f, 0.18f, skin, Hand);
        pose.LeftLeg = Limb(model, "left leg", new Vector3(-0.18f, 0.85f, 0f), 0.8f, 0.24f, trousers, Shoe);
        pose.RightLeg = Limb(model, "right leg", new Vector3(0.18f, 0.85f, 0f), 0.8f, 0.24f, trousers, Shoe);
        pose.StepsPerSecond = 2.6f;
        // A full swing of both arms and legs reads as a walk from behind and above.
        pose.ArmSwing = 50f;
        pose.LegSwing = 40f;
        wearer.body = pose.Body.SceneObject.GetComponent<MeshRenderer>();
        wearer.head = pose.Head.SceneObject.GetComponent<MeshRenderer>();
        wearer.legs = [pose.LeftLeg.SceneObject.GetComponentInChildren<MeshRenderer>()!, pose.RightLeg.SceneObject.GetComponentInChildren<MeshRenderer>()!];
    }

    /// <summary>A rounded limb hanging from its joint, with a hand or a foot at its end.</summary>
    private static Transform Limb(Transform model, string name, Vector3 joint, float length, float thickness, Color color, Action<Transform, float> end)
    {
        var pivot = new SceneObject(name, model);
        pivot.Transform.LocalPosition = joint;
        // A capsule of the standard size is twice as tall as it is wide, so half the length makes it as long as the limb.
        Shape(pivot.Transform, PrimitiveShape.Capsule, name + " part", new Vector3(0f, -length / 2f, 0f), new Vector3(thickness, length / 2f, thickness), color);
        end(pivot.Transform, length);
        return pivot.Transform;
    }

    private static void Hand(Transform arm, float length)
        => Shape(arm, PrimitiveShape.Sphere, "hand", new Vector3(0f, -length, 0f), new Vector3(0.22f), skin);

    private static void Shoe(Transform leg, float length)
        => Shape(leg, PrimitiveShape.Sphere, "shoe", new Vector3(0f, -length + 0.02f, 0.07f), new Vector3(0.27f, 0.16f, 0.38f), shoeColor);

    /// <summary>The device held out in front: 20 bars that fill with the charge, its percentage on the road at the feet, and the projectile it launches.</summary>
    private static ChargeHandler Device(SceneObject body, Transform model, SkinWearer wearer, LevelData data, GameAssets assets)
    {
        var charging = body.AddComponent<ChargeHandler>();
        charging.levelInstance = assets.levelInstance;
        charging.launchedCharge = assets.launchedCharge;
        charging.currentCharge = assets.currentCharge;
        charging.charge = data.StartCharge;
        charging.Enabled = false;

        var phone = new SceneObject("device", model);
        phone.Transform.LocalPosition = new Vector3(0.55f, 1.3f, 0.45f);
        wearer.deviceBody = Shape(phone.Transform, PrimitiveShape.Cube, "device body", new Vector3(0f, 0.55f, 0f), new Vector3(0.55f, 1.2f, 0.12f), deviceBody).GetComponent<MeshRenderer>();
        wearer.deviceTrim = Shape(phone.Transform, PrimitiveShape.Cube, "device trim", new Vector3(0f, 1.18f, -0.02f), new Vector3(0.6f, 0.08f, 0.16f), barGreen).GetComponent<MeshRenderer>();
        charging.phoneModel = phone.Transform;
        charging.bars = [];
        for (var i = 0; i < BarCount; i++)
        {
            var bar = new SceneObject("bar " + i, phone.Transform);
            bar.Transform.LocalPosition = new Vector3(0f, 0.05f + (i * 0.054f), -0.07f);
            var sprite = bar.AddComponent<SpriteRenderer>();
            sprite.Sprite = barSprite;
            sprite.Size = new Vector2(0.42f, 0.04f);
            sprite.Color = barGreen;
            charging.bars.Add(sprite);
        }

        // The percentage stands at the feet, a little behind: seen from the run camera it stays below every gate's
        // sign while the gate is still ahead, however close it comes.
        charging.chargeText = Label(body.Transform, "charge text", new Vector3(0f, 0.3f, -1.2f), "0%", 0.8f, Color.White);
        var start = new SceneObject("charge start", body.Transform);
        start.Transform.LocalPosition = new Vector3(0.55f, 1.5f, 1f);
        charging.chargeStartPoint = start.Transform;
        charging.chargeTemplate = chargeTemplate;
        return charging;
    }

    /// <summary>The launched charge: a glowing ball with a trail and sparks that stops at the first obstacle it enters.</summary>
    private static readonly ObjectTemplate chargeTemplate = new("charge", static charge =>
    {
        charge.Tag = LevelTags.Charge;
        var ball = Shape(charge.Transform, PrimitiveShape.Sphere, "ball", Vector3.Zero, new Vector3(0.7f), new Color(0.5f, 1f, 0.7f));
        ball.GetComponent<MeshRenderer>()!.SharedMaterial!.EmissionColor = new Color(0.3f, 0.9f, 0.5f);
        charge.AddComponent<BoxCollider>().Size = new Vector3(1f);
        var trigger = charge.AddComponent<TriggerObject>();
        trigger.filterTag = [LevelTags.Obstacle];
        var sparks = charge.AddComponent<ParticleSystem>();
        sparks.EmissionRate = 60f;
        sparks.Lifetime = 0.35f;
        sparks.StartSpeed = 1.5f;
        sparks.StartSize = 0.25f;
        sparks.EndSizeScale = 0.1f;
        sparks.StartColor = new Color(0.6f, 1f, 0.7f);
        sparks.EndColor = new Color(0.2f, 0.8f, 1f, 0f);
        var trail = charge.AddComponent<TrailRenderer>();
        trail.Time = 0.25f;
        trail.StartWidth = 0.5f;
        trail.StartColor = new Color(0.5f, 1f, 0.7f, 0.8f);
        trail.EndColor = new Color(0.5f, 1f, 0.7f, 0f);
        var projectile = charge.AddComponent<Charge>();
        projectile.trigger = trigger;
        projectile.particles = [sparks];
    });
}
