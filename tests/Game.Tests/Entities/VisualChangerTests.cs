/*
 * Checks small scene components that change how objects look: materials, sprite colour, trail
 * width, fog and sky. A test builds an object with the component on it, sets its fields, and then
 * either calls its method directly or steps the engine so that the component's own start runs.
 * Results are read back from the renderer or from the scene's rendering settings.
 */
using System.Numerics;
using Vantorel.Engine;
using Vantorel.Engine.Rendering;
using Vantorel.Entities;
using Vantorel.Utility;

namespace Vantorel.Tests.Entities;

public sealed class VisualChangerTests : EngineTest
{
    [Fact]
    public void MaterialsSetter_OverwritesTheListedSlotsOfEachRenderer_AndKeepsTheRest()
    {
        var setter = Engine.Scene.Create("prop").AddComponent<MaterialsSetter>();
        Material a = new("a"), b = new("b"), c = new("c"), gold = new("gold");
        setter.meshRenderer = Renderer(a, b, c);
        setter.skinnedMeshRenderer = Renderer(a);
        // The null entry leaves slot 1 as b, and slot 2 lies past the end of the list, so c stays
        // too. The skinned renderer has one slot, so the second entry has nowhere to go and no
        // slot is added.
        setter.materials = [gold, null];

        setter.SetMaterials();

        Assert.Equal([gold, b, c], setter.meshRenderer.SharedMaterials);
        Assert.Equal([gold], setter.skinnedMeshRenderer.SharedMaterials);
    }

    [Fact]
    public void SpriteAlphaSetter_TweensAllFourChannels_AndCanPullTheSpritesColour()
    {
        var setter = Engine.Scene.Create("sprite").AddComponent<SpriteAlphaSetter>();
        setter.target = setter.SceneObject.AddComponent<SpriteRenderer>();
        setter.target.Color = Color.Red;
        setter.PullColorFromSprite();
        Assert.Equal(Color.Red, setter.targetColor!.Value);

        setter.targetColor.Value = Color.Blue.WithAlpha(0f);
        setter.SetColor();
        Engine.StepSeconds(0.35f);

        Assert.Equal(Color.Blue.WithAlpha(0f), setter.target.Color);
    }

    [Fact]
    public void TrailFader_BringsTheWidthToZeroInItsFadeTime_FromTheStartWhenAsked()
    {
        var fader = Engine.Scene.Create("trail").AddComponent<TrailFader>();
        fader.trail = fader.SceneObject.AddComponent<TrailRenderer>();
        fader.doAtStart = true;

        Engine.StepSeconds(0.5f);
        Assert.InRange(fader.trail.WidthMultiplier, 0.01f, 0.99f);
        // The steps add up to 1.05 s, so a fade of one second has ended with a small margin, while
        // the check at 0.5 s must catch it partway.
        Engine.StepSeconds(0.55f);

        Assert.Equal(0f, fader.trail.WidthMultiplier);
    }

    [Fact]
    public void FogAndSkyChangers_SetTheScenesLookAtStart()
    {
        var sky = Material.CreateSky("dusk", Color.Red, Color.Black);
        // Starting from white makes the grey that is expected later show that the component wrote
        // its own default colour.
        Engine.Rendering.Settings.FogColor = Color.White;
        var obj = Engine.Scene.Create("look");
        obj.AddComponent<FogColorChanger>();
        obj.AddComponent<SkyboxChanger>().skybox = sky;
        obj.AddComponent<LightChanger>();

        Engine.StepFrames(1);

        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), Engine.Rendering.Settings.FogColor);
        Assert.Same(sky, Engine.Rendering.Settings.SkyMaterial);
    }

    [Fact]
    public void SkyboxChanger_WithoutASky_ChangesNothing()
    {
        var before = Engine.Rendering.Settings.SkyMaterial;
        var changer = Engine.Scene.Create("look").AddComponent<SkyboxChanger>();
        Engine.StepFrames(1);

        // The frame before has already run the start with no sky assigned, so this explicit call
        // covers the second way in.
        changer.Change();

        Assert.Same(before, Engine.Rendering.Settings.SkyMaterial);
    }

    private MeshRenderer Renderer(params Material[] materials)
    {
        var renderer = Engine.Scene.Create("renderer").AddComponent<MeshRenderer>();
        renderer.SharedMaterials = materials;
        return renderer;
    }
}
