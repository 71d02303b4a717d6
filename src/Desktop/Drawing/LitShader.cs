using System.Numerics;
using Raylib_cs;

namespace Vantorel.Desktop.Drawing;

/// <summary>The lit, fogged shader and the material that carries it: frame uniforms once per frame, colour and emission per draw.</summary>
/// <remarks>
/// The shader comes in two variants: one without point lights, which every frame without them uses, and one with them,
/// compiled the first time a frame has some. The cheaper variant matters on a software rasteriser, where the fragment
/// stage is most of a frame's cost.
/// </remarks>
public sealed unsafe class LitShader : IDisposable
{
    private readonly bool instanced;
    private readonly Variant plain;
    private Variant? pointLit;
    private Variant current;
    private Material material;
    private readonly Texture2D defaultTexture;
    private Vector3 lastEmission;
    private float lastUnlit;

    /// <summary>Compiles the shader, for single draws or for instanced ones; call with a window open.</summary>
    public LitShader(bool instanced = false)
    {
        this.instanced = instanced;
        plain = new Variant(instanced, LitShaderSource.Fragment);
        current = plain;
        IsValid = plain.IsValid;
        material = Raylib.LoadMaterialDefault();
        defaultTexture = material.Maps[(int)MaterialMapIndex.Albedo].Texture;
        if (IsValid)
        {
            material.Shader = plain.Shader;
        }
    }

    /// <summary>False when the driver refused the shader; raylib's default shader then draws unlit.</summary>
    public bool IsValid { get; }

    /// <summary>True when the frame being drawn uses the variant with point lights.</summary>
    public bool UsesPointLights => current != plain;

    /// <summary>Sets the lights, ambient, fog and viewer of this frame.</summary>
    public void BeginFrame(in SceneLighting lighting, ReadOnlySpan<PointLight> pointLights, Vector3 viewPositionDrawing)
    {
        DrawCalls = 0;
        if (!IsValid)
        {
            return;
        }

        var count = Math.Min(pointLights.Length, LitShaderSource.MaxPointLights);
        if (count > 0)
        {
            pointLit ??= new Variant(instanced, LitShaderSource.WithPointLights(LitShaderSource.Fragment));
        }

        // A driver that refuses the longer variant still draws the frame, only without its point lights.
        current = count > 0 && pointLit!.IsValid ? pointLit : plain;
        material.Shader = current.Shader;
        current.SetFrame(lighting, pointLights[..count], viewPositionDrawing);
        lastEmission = Vector3.Zero;
        lastUnlit = 0f;
        current.Set(current.Emission, lastEmission);
        current.Set(current.Unlit, lastUnlit);
    }

    /// <summary>The draw calls made since the frame began.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Draws <paramref name="count"/> copies of an uploaded mesh in one call, one model matrix each; needs a shader made for instancing.</summary>
    public void DrawInstanced(in Raylib_cs.Mesh mesh, Matrix4x4[] models, int count, Raylib_cs.Color color, Vector3 emission, bool unlit, Texture2D? texture = null)
    {
        SetMaterial(color, emission, unlit, texture);
        Raylib.DrawMeshInstanced(mesh, material, models, count);
        DrawCalls++;
    }

    /// <summary>Draws an uploaded mesh with a model matrix (from <see cref="WorldSpace.ModelMatrix"/>), colour, emission and shading.</summary>
    public void Draw(in Raylib_cs.Mesh mesh, in Matrix4x4 model, Raylib_cs.Color color, Vector3 emission, bool unlit, Texture2D? texture = null)
    {
        SetMaterial(color, emission, unlit, texture);
        Raylib.DrawMesh(mesh, material, model);
        DrawCalls++;
    }

    private void SetMaterial(Raylib_cs.Color color, Vector3 emission, bool unlit, Texture2D? texture)
    {
        if (IsValid)
        {
            if (emission != lastEmission)
            {
                current.Set(current.Emission, emission);
                lastEmission = emission;
            }

            var unlitValue = unlit ? 1f : 0f;
            if (unlitValue != lastUnlit)
            {
                current.Set(current.Unlit, unlitValue);
                lastUnlit = unlitValue;
            }
        }

        material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture ?? defaultTexture;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        // Unloading the material frees its maps and, when it is ours, the shader it holds; the other variant goes by itself.
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = defaultTexture;
        var held = material.Shader.Id;
        Raylib.UnloadMaterial(material);
        foreach (var variant in new[] { plain, pointLit })
        {
            if (variant is { IsValid: true } && variant.Shader.Id != held)
            {
                Raylib.UnloadShader(variant.Shader);
            }
        }
    }

    /// <summary>One compiled program and where its uniforms are.</summary>
    private sealed class Variant
    {
        public int Emission { get; }
        public int Unlit { get; }
        private readonly int lightDirection;
        private readonly int lightColor;
        private readonly int ambient;
        private readonly int pointCount;
        private readonly int pointPositions;
        private readonly int pointColors;
        private readonly int pointRanges;
        private readonly int viewPosition;
        private readonly int fogColor;
        private readonly int fogTerms;
        private readonly int fogPowers;
        private Shader shader;

        public Variant(bool instanced, string fragment)
        {
            shader = Raylib.LoadShaderFromMemory(instanced ? LitShaderSource.InstancedVertex : LitShaderSource.Vertex, fragment);
            IsValid = Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault();
            if (IsValid && instanced)
            {
                // The window library sends each copy's matrix to the attribute found in the model-matrix slot.
                var location = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
                shader.Locs[(int)ShaderLocationIndex.MatrixModel] = location;
                IsValid = location >= 0;
            }

            Emission = Location("emissionColor");
            Unlit = Location("unlit");
            lightDirection = Location("lightDirection");
            lightColor = Location("lightColor");
            ambient = Location("ambientColor");
            pointCount = Location("pointCount");
            pointPositions = Location("pointPositions");
            pointColors = Location("pointColors");
            pointRanges = Location("pointRanges");
            viewPosition = Location("viewPosition");
            fogColor = Location("fogColor");
            fogTerms = Location("fogTerms");
            fogPowers = Location("fogPowers");
        }

        public bool IsValid { get; }

        public Shader Shader => shader;

        public void SetFrame(in SceneLighting lighting, ReadOnlySpan<PointLight> pointLights, Vector3 viewPositionDrawing)
        {
            Set(lightDirection, WorldSpace.ToDrawing(lighting.LightDirection));
            Set(lightColor, lighting.LightColor);
            Set(ambient, lighting.Ambient);
            Set(viewPosition, viewPositionDrawing);
            Set(fogColor, lighting.FogColor);
            var terms = lighting.FogTerms;
            var powers = lighting.FogPowers;
            Raylib.SetShaderValue(shader, fogTerms, &terms, ShaderUniformDataType.Vec4);
            Raylib.SetShaderValue(shader, fogPowers, &powers, ShaderUniformDataType.Vec2);
            if (pointCount < 0)
            {
                return;
            }

            var count = pointLights.Length;
            var positions = stackalloc Vector3[LitShaderSource.MaxPointLights];
            var colors = stackalloc Vector3[LitShaderSource.MaxPointLights];
            var ranges = stackalloc float[LitShaderSource.MaxPointLights];
            for (var i = 0; i < count; i++)
            {
                positions[i] = WorldSpace.ToDrawing(pointLights[i].Position);
                colors[i] = pointLights[i].Color;
                ranges[i] = pointLights[i].Range;
            }

            var countValue = count;
            Raylib.SetShaderValue(shader, pointCount, &countValue, ShaderUniformDataType.Int);
            if (count > 0)
            {
                Raylib.SetShaderValueV(shader, pointPositions, positions, ShaderUniformDataType.Vec3, count);
                Raylib.SetShaderValueV(shader, pointColors, colors, ShaderUniformDataType.Vec3, count);
                Raylib.SetShaderValueV(shader, pointRanges, ranges, ShaderUniformDataType.Float, count);
            }
        }

        public void Set(int location, Vector3 value) => Raylib.SetShaderValue(shader, location, &value, ShaderUniformDataType.Vec3);

        public void Set(int location, float value) => Raylib.SetShaderValue(shader, location, &value, ShaderUniformDataType.Float);

        private int Location(string name) => Raylib.GetShaderLocation(shader, name);
    }
}
