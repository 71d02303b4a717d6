/*
 * Builds the pointing hand that guides the player on the HUD. GuideHand lays out one fitted block
 * holding a dark plate, a caption that starts empty, and a hand with a ripple ring at its
 * fingertip. Finger draws the same outline twice, first as a shadow and then as skin. The parts
 * then go to a GuideHand component on the block, together with the cue from the registry, and that
 * component drives them from there.
 */
using System.Numerics;
using Vantorel.Content.Assets;
using Vantorel.Engine.Rendering;
using Vantorel.Engine.UI;
using static Vantorel.Content.Interface.UIParts;

namespace Vantorel.Content.Interface;

using Color = Vantorel.Engine.Color;

// The guide's hand on the HUD.
internal static partial class GameWindows
{
    private static readonly Color handColor = new(1f, 0.93f, 0.85f);
    private static readonly Color handShade = new(0f, 0f, 0f, 0.35f);

    /// <summary>A pointing hand low on the HUD, beside the character where a thumb would rest, with the guide's word under it.</summary>
    private static GuideHand GuideHand(Transform hud, GameAssets assets)
    {
        var block = Fitted("guide", hud, Bottom, new Vector2(560f, 480f), new Vector2(220f, 50f));
        Panel(RectLayout.Create("word plate", block.Transform, Bottom, new Vector2(340f, 116f), new Vector2(0f, 3f)), new Color(0f, 0f, 0f, 0.45f), 0.5f).RaycastTarget = false;
        var caption = Text("word", block.Transform, Bottom, new Vector2(560f, 120f), Vector2.Zero, "", 88f, Color.White);
        var hand = RectLayout.Create("hand", block.Transform, Middle, new Vector2(240f, 300f), new Vector2(0f, 60f));
        var ripple = Shape("ripple", hand.Transform, Top, new Vector2(160f, 160f), new Vector2(0f, -31f), SpriteShape.Ring, Color.White);
        // The centre becomes the pivot, 31 units below the hand's top edge. That is half the
        // finger's width of 62, so the ring is level with the middle of the rounded tip and any
        // scaling spreads evenly from there.
        ripple.SceneObject.GetComponent<RectLayout>()!.Pivot = Middle;
        // The shade comes first so that the skin covers it; only the strip 8 units to the right
        // and below stays visible.
        Finger(hand.Transform, "shade", new Vector2(8f, -8f), handShade);
        Finger(hand.Transform, "skin", Vector2.Zero, handColor);

        var guide = block.SceneObject.AddComponent<GuideHand>();
        guide.cue = assets.guideCue;
        guide.group = block.SceneObject;
        guide.hand = hand;
        guide.ripple = ripple;
        guide.caption = caption;
        return guide;
    }

    /// <summary>The hand's outline in one colour: the raised index finger, the palm and the thumb.</summary>
    private static void Finger(Transform hand, string name, Vector2 offset, Color color)
    {
        var layer = RectLayout.Create(name, hand, Middle, new Vector2(240f, 300f), offset);
        // None of the three pieces takes raycasts, so the hand cannot catch a press meant for what
        // lies under it.
        Panel(RectLayout.Create("finger", layer.Transform, Top, new Vector2(62f, 170f), new Vector2(-8f, 0f)), color, 0.5f).RaycastTarget = false;
        Panel(RectLayout.Create("palm", layer.Transform, Bottom, new Vector2(170f, 160f), new Vector2(10f, 0f)), color, 0.35f).RaycastTarget = false;
        Panel(RectLayout.Create("thumb", layer.Transform, new Vector2(0f, 0.45f), new Vector2(64f, 120f), new Vector2(30f, -20f)), color, 0.5f).RaycastTarget = false;
    }
}
