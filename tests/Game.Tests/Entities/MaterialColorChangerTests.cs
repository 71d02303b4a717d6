/*
 * Checks MaterialColorChanger, which lists a renderer's materials with target colours and then
 * tweens the renderer to them. Changer builds a renderer with a red and a blue slot, and the tests
 * call PullMaterials to fill the list, edit its entries, and call ChangeColor. Entries match slots
 * by index, and the tween works on the renderer's own copies, so the shared materials keep their
 * colours.
 */
using Vantorel.Engine;
using Vantorel.Engine.Rendering;
using Vantorel.Entities;
using Vantorel.Variables;

namespace Vantorel.Tests.Entities;

public sealed class MaterialColorChangerTests : EngineTest
{
    /// <summary>
    /// xUnit makes a new instance per test, so a colour changed in one test does not reach another.
    /// </summary>
    private readonly Material red = new("red") { Color = Color.Red };
    private readonly Material blue = new("blue", MaterialShader.Lit, Material.BaseColorProperty) { Color = Color.Blue };

    [Fact]
    public void PullMaterials_ListsEverySlotWithItsMainColour()
    {
        var changer = Changer(out _);
        // Set before the pull, because PullMaterials takes the current emission colour as the
        // entry's target.
        red.EmissionColor = Color.Green;

        changer.PullMaterials();

        Assert.Equal(Color.Green, changer.rendererMaterials![0]!.targetEmisiionColor!.Value);
        Assert.Collection(
            changer.rendererMaterials!,
            e => Assert.Equal((red, Color.Red, 0.3f, false), (e!.material, e.targetColor!.Value, e.time, e.changeEmission)),
            e => Assert.Equal((blue, Color.Blue, 0.3f, false), (e!.material, e.targetColor!.Value, e.time, e.changeEmission)));
    }

    [Fact]
    public void PullMaterials_ReplacesWhatWasListed()
    {
        var changer = Changer(out _);
        changer.rendererMaterials = [new MaterialChangeSettings(new Material("stale"), new ColorVariableRef(), new ColorVariableRef(), 1f)];

        changer.PullMaterials();

        Assert.Equal([red, blue], changer.rendererMaterials!.Select(e => e!.material));
    }

    [Fact]
    public void ChangeColor_TweensThisRenderersOwnCopies_AndOtherRenderersSharingTheMaterialKeepTheirColour()
    {
        var changer = Changer(out var renderer);
        var other = Engine.Scene.Create("other").AddComponent<MeshRenderer>();
        other.SharedMaterial = red;
        changer.PullMaterials();
        // Targets are edited after the pull, since pulling replaces the entries. Emission is off
        // in a pulled entry, so the second one has to switch it on.
        changer.rendererMaterials![0]!.targetColor!.Value = Color.Green;
        changer.rendererMaterials[1]!.changeEmission = true;
        changer.rendererMaterials[1]!.targetEmisiionColor!.Value = Color.White;

        changer.ChangeColor();
        // A pulled entry takes 0.3 seconds, so the tweens are finished after 0.4.
        Engine.StepSeconds(0.4f);

        Assert.Equal(Color.Green, renderer.SharedMaterials[0].Color);
        Assert.Equal(Color.White, renderer.SharedMaterials[1].EmissionColor);
        // The entry now points at the renderer's copy, not at the material it was pulled from.
        // Later edits through the entry therefore affect this renderer.
        Assert.Same(renderer.SharedMaterials[0], changer.rendererMaterials[0]!.material);
        Assert.Equal(Color.Red, other.SharedMaterial!.Color);
        Assert.Equal(Color.Red, red.Color);
    }

    [Fact]
    public void SetColorAlphaThenChangeColor_FadesEveryMaterialToTransparent()
    {
        var changer = Changer(out var renderer);
        changer.PullMaterials();

        changer.SetColorAlpha(0f);
        // SetColorAlpha changes the targets alone; the visible alpha stays at 1 until ChangeColor
        // runs.
        Assert.Equal(1f, renderer.SharedMaterials[0].Color.A);
        changer.ChangeColor();
        Engine.StepSeconds(0.4f);

        Assert.All(renderer.SharedMaterials, m => Assert.Equal(0f, m.Color.A));
    }

    [Fact]
    public void SetVariable_MakesEveryColourFollowTheVariable_AndSetColorAlphaWritesIntoIt()
    {
        var changer = Changer(out var renderer);
        changer.PullMaterials();
        var skin = new ColorVariable { Name = "skin", value = Color.Yellow };

        changer.SetVariable(skin);
        // The order matters: the entries already follow the variable, so the alpha is written into
        // the variable's value, and whatever else reads it sees the change.
        changer.SetColorAlpha(0.5f);
        changer.ChangeColor();
        Engine.StepSeconds(0.4f);

        Assert.Equal(Color.Yellow.WithAlpha(0.5f), skin.Value);
        Assert.All(renderer.SharedMaterials, m => Assert.Equal(Color.Yellow.WithAlpha(0.5f), m.Color));
    }

    [Fact]
    public void EntriesBeyondTheRenderersSlots_AreSkipped()
    {
        var changer = Changer(out _);
        var stray = new Material("stray");
        changer.PullMaterials();
        // The renderer has slots 0 and 1, so this third entry has no slot. Its material must stay
        // white instead of turning black.
        changer.rendererMaterials!.Add(new MaterialChangeSettings(stray, new ColorVariableRef { value = Color.Black }, new ColorVariableRef(), 0.1f));

        changer.ChangeColor();
        Engine.StepSeconds(0.2f);

        Assert.Equal(Color.White, stray.Color);
    }

    private MaterialColorChanger Changer(out MeshRenderer renderer)
    {
        var obj = Engine.Scene.Create("prop");
        renderer = obj.AddComponent<MeshRenderer>();
        renderer.SharedMaterials = [red, blue];
        var changer = obj.AddComponent<MaterialColorChanger>();
        // The list is not filled here, so a test that needs entries calls PullMaterials itself.
        changer.TargetRenderer = renderer;
        return changer;
    }
}
