/*
 * Checks when a renderer shares a material and when it gets its own copy, and how materials answer
 * for colours, properties and transparency. The renderer tests build objects in the fixture's
 * engine, assign one material to them, then read it back through the copying getters (Material,
 * Materials) or the plain one (SharedMaterial). The later tests mostly use a Material alone, and
 * the last one feeds a sky material to the engine's render settings.
 */
using Vantorel.Engine.Logging;
using Vantorel.Engine.Rendering;

namespace Vantorel.Engine.Tests.Rendering;

public sealed class MaterialTests : EngineFixture
{
    [Fact]
    public void Material_FirstRead_CopiesSoTheSharedMaterialKeepsItsColour()
    {
        var shared = new Material("Shared") { Color = Color.White };
        var first = Engine.Scene.Create("a").AddComponent<MeshRenderer>();
        var second = Engine.Scene.Create("b").AddComponent<MeshRenderer>();
        first.SharedMaterial = shared;
        second.SharedMaterial = shared;

        // Reading Material, not writing the colour, is what makes the copy, so red lands on the
        // copy. The copy also replaces the slot's entry, which is why SharedMaterial on this
        // renderer returns it afterwards, while the second renderer still holds the original.
        first.Material.Color = Color.Red;

        Assert.Equal(Color.White, shared.Color);
        Assert.Same(shared, second.SharedMaterial);
        Assert.NotSame(shared, first.SharedMaterial);
        Assert.Same(first.Material, first.SharedMaterial);
        Assert.Equal(Color.Red, first.SharedMaterial!.Color);
        Assert.True(first.HasOwnMaterial(0));
    }

    [Fact]
    public void Materials_CopiesEverySlotOnce()
    {
        var renderer = Engine.Scene.Create("a").AddComponent<MeshRenderer>();
        // The second material names the base colour as its main one, so Color and GetColor with
        // BaseColorProperty must reach the same value on its copy.
        Material[] shared = [new Material("A"), new Material("B", mainColorName: Material.BaseColorProperty)];
        renderer.SharedMaterials = shared;

        var own = renderer.Materials;
        own[1].Color = Color.Blue;

        Assert.Equal(2, own.Count);
        Assert.NotSame(shared[0], own[0]);
        // A second read must return the same copy; a fresh copy per read would lose the blue
        // written above.
        Assert.Same(own[1], renderer.Materials[1]);
        Assert.Equal(Color.White, shared[1].Color);
        Assert.Equal(Color.Blue, own[1].GetColor(Material.BaseColorProperty));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AssignedMaterial_IsSharedUntilTheRendererReadsItsOwn(bool throughList)
    {
        var shared = new Material("Shared") { Color = Color.White };
        var first = Engine.Scene.Create("a").AddComponent<MeshRenderer>();
        var second = Engine.Scene.Create("b").AddComponent<MeshRenderer>();
        // Two renderers take the same material, so a setter that copied, or a getter that failed
        // to copy, would show up as a difference between them.
        foreach (var renderer in new[] { first, second })
        {
            if (throughList)
            {
                renderer.Materials = [shared];
            }
            else
            {
                renderer.Material = shared;
            }
        }

        // This must be asked before the getter below runs, because that read gives the renderer
        // its own copy.
        Assert.False(first.HasOwnMaterial(0));
        var own = throughList ? first.Materials[0] : first.Material;
        own.Color = Color.Red;

        Assert.NotSame(shared, own);
        Assert.Equal(Color.White, shared.Color);
        Assert.Same(shared, second.SharedMaterial);
    }

    [Fact]
    public void OwnCopiesGivenBack_StayTheRenderersOwn()
    {
        var renderer = Engine.Scene.Create("a").AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material("Shared");
        var own = renderer.Material;

        // By now the slot holds a copy, so both assignments hand back what the renderer already
        // owns. Treating them as newly shared would drop ownership, and the next read of Material
        // would return another instance than own.
        renderer.Materials = renderer.Materials;
        renderer.Material = own;

        Assert.True(renderer.HasOwnMaterial(0));
        Assert.Same(own, renderer.Material);
    }

    /// <summary>
    /// A material answers to one main colour name: with _BaseColor as main, _Color is absent, and
    /// the reverse. The shader decides the rest, so Lit has _EmissionColor and Unlit does not.
    /// </summary>
    [Theory]
    [InlineData(MaterialShader.Lit, Material.ColorProperty, "_Color", true)]
    [InlineData(MaterialShader.Lit, Material.ColorProperty, "_EmissionColor", true)]
    [InlineData(MaterialShader.Lit, Material.ColorProperty, "_BaseColor", false)]
    [InlineData(MaterialShader.Lit, Material.BaseColorProperty, "_BaseColor", true)]
    [InlineData(MaterialShader.Lit, Material.BaseColorProperty, "_Color", false)]
    [InlineData(MaterialShader.Unlit, Material.ColorProperty, "_EmissionColor", false)]
    [InlineData(MaterialShader.Sky, Material.ColorProperty, "_SkyTopColor", true)]
    public void HasProperty_FollowsTheShaderAndMainColourName(MaterialShader shader, string mainColorName, string property, bool expected)
        => Assert.Equal(expected, new Material("m", shader, mainColorName).HasProperty(property));

    [Fact]
    public void Color_IsTheBaseColourWhenTheMaterialHasNoColorProperty()
    {
        var material = new Material("m", MaterialShader.Lit, Material.BaseColorProperty) { Color = Color.Green };

        Assert.Equal(Material.BaseColorProperty, material.MainColorName);
        Assert.Equal(Color.Green, material.GetColor(Material.BaseColorProperty));
    }

    [Fact]
    public void SetColor_OfAMissingProperty_IsLoggedAndIgnored()
    {
        // Capture starts before the call that warns, so that the warning lands in this log.
        using var log = Log.Capture();
        var material = new Material("m", MaterialShader.Unlit);

        material.SetColor(Material.EmissionColorProperty, Color.Red);

        Assert.False(material.HasProperty(Material.EmissionColorProperty));
        Assert.True(log.Contains(LogLevel.Warning, "_EmissionColor"));
    }

    [Fact]
    public void IsTransparent_WhenBlendingOrWhenTheMainColourIsSeeThrough()
    {
        var material = new Material("m");
        Assert.False(material.IsTransparent);

        material.Color = Color.White.WithAlpha(0.5f);
        Assert.True(material.IsTransparent);

        // Opaque white goes back first, so that the additive blend mode alone can make the last
        // check true.
        material.Color = Color.White;
        material.BlendMode = BlendMode.Additive;
        Assert.True(material.IsTransparent);
    }

    [Fact]
    public void SkySettings_UseTheSkyMaterialGradientTimesItsTint()
    {
        var settings = Engine.Rendering.Settings;
        Assert.Equal(settings.SkyColor, settings.SkyTop);

        settings.SkyMaterial = Material.CreateSky("Sky", Color.Blue, Color.White);
        // The tint multiplies both gradient ends per channel: blue (0, 0, 1) times 0.5 gives (0,
        // 0, 0.5) at the top, and white gives 0.5 in each channel at the bottom.
        settings.SkyMaterial.Color = new Color(0.5f, 0.5f, 0.5f);

        Assert.Equal(new Color(0f, 0f, 0.5f), settings.SkyTop);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), settings.SkyBottom);
    }
}
