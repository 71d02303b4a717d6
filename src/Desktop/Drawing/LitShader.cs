using System.Numerics;
using Raylib_cs;

namespace Vantorel.Desktop.Drawing;

/// <summary>The lit, fogged shader and the material that carries it: frame uniforms once per frame, colour and emission per draw.</summary>
public sealed unsafe class LitShader : IDisposable
{
    private Shader shader;
    private Material material;
    private readonly int emissionLocation;
    private readonly int unlitLocation;
    private readonly int lightDirectionLocation;
    private readonly int lightColorLocation;
    private readonly int ambientLocation;
    private readonly int pointCountLocation;
    private readonly int pointPositionsLocation;
    private readonly int pointColorsLocation;
    private readonly int pointRangesLocation;
    private readonly int viewPositionLocation;
    private readonly int fogColorLocation;
    private readonly int fogModeLocation;
    private readonly int fogDensityLocation;
    private readonly int fogStartLocation;
    private readonly int fogEndLocation;
    private readonly Texture2D defaultTexture;
    private Vector3 lastEmission;
    private float lastUnlit;

    /// <summary>Compiles the shader, for single draws or for instanced ones; call with a window open.</summary>
    public LitShader(bool instanced = false)
    {
        shader = Raylib.LoadShaderFromMemory(instanced ? LitShaderSource.InstancedVertex : LitShaderSource.Vertex, LitShaderSource.Fragment);
        IsValid = Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault();
        if (IsValid && instanced)
        {
            // The window library sends each copy's matrix to the attribute found in the model-matrix slot.
            var location = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
            shader.Locs[(int)ShaderLocationIndex.MatrixModel] = location;
            IsValid = location >= 0;
        }

        emissionLocation = Location("emissionColor");
        unlitLocation = Location("unlit");
        lightDirectionLocation = Location("lightDirection");
        lightColorLocation = Location("lightColor");
        ambientLocation = Location("ambientColor");
        pointCountLocation = Location("pointCount");
        pointPositionsLocation = Location("pointPositions");
        pointColorsLocation = Location("pointColors");
        pointRangesLocation = Location("pointRanges");
        viewPositionLocation = Location("viewPosition");
        fogColorLocation = Location("fogColor");
        fogModeLocation = Location("fogMode");
        fogDensityLocation = Location("fogDensity");
        fogStartLocation = Location("fogStart");
        fogEndLocation = Location("fogEnd");
        material = Raylib.LoadMaterialDefault();
        defaultTexture = material.Maps[(int)MaterialMapIndex.Albedo].Texture;
        if (IsValid)
        {
            material.Shader = shader;
        }
    }

    /// <summary>False when the driver refused the shader; raylib's default shader then draws unlit.</summary>
    public bool IsValid { get; }

    /// <summary>Sets the lights, ambient, fog and viewer of this frame.</summary>
    public void BeginFrame(in SceneLighting lighting, ReadOnlySpan<PointLight> pointLights, Vector3 viewPositionDrawing)
    {
        DrawCalls = 0;
        if (!IsValid)
        {
            return;
        }

        Set(lightDirectionLocation, WorldSpace.ToDrawing(lighting.LightDirection));
        Set(lightColorLocation, lighting.LightColor);
        Set(ambientLocation, lighting.Ambient);
        Set(viewPositionLocation, viewPositionDrawing);
        Set(fogColorLocation, lighting.FogColor);
        Set(fogModeLocation, lighting.FogMode);
        Set(fogDensityLocation, lighting.FogDensity);
        Set(fogStartLocation, lighting.FogStart);
        Set(fogEndLocation, lighting.FogEnd);

        var count = Math.Min(pointLights.Length, LitShaderSource.MaxPointLights);
        var positions = stackalloc Vector3[LitShaderSource.MaxPointLights];
        var colors = stackalloc Vector3[LitShaderSource.MaxPointLights];
        var ranges = stackalloc float[LitShaderSource.MaxPointLights];
        for (var i = 0; i < count; i++)
        {
            positions[i] = WorldSpace.ToDrawing(pointLights[i].Position);
            colors[i] = pointLights[i].Color;
            ranges[i] = pointLights[i].Range;
        }

        Set(pointCountLocation, count);
        if (count > 0)
        {
            Raylib.SetShaderValueV(shader, pointPositionsLocation, positions, ShaderUniformDataType.Vec3, count);
            Raylib.SetShaderValueV(shader, pointColorsLocation, colors, ShaderUniformDataType.Vec3, count);
            Raylib.SetShaderValueV(shader, pointRangesLocation, ranges, ShaderUniformDataType.Float, count);
        }

        lastEmission = Vector3.Zero;
        lastUnlit = 0f;
        Set(emissionLocation, lastEmission);
        Set(unlitLocation, lastUnlit);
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
                Set(emissionLocation, emission);
                lastEmission = emission;
            }

            var unlitValue = unlit ? 1f : 0f;
            if (unlitValue != lastUnlit)
            {
                Set(unlitLocation, unlitValue);
                lastUnlit = unlitValue;
            }
        }

        material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture ?? defaultTexture;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        // Unloading the material frees its maps and, when it is ours, the shader with it; textures belong to their cache.
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = defaultTexture;
        Raylib.UnloadMaterial(material);
    }

    private int Location(string name) => Raylib.GetShaderLocation(shader, name);

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(shader, location, &value, ShaderUniformDataType.Vec3);

    private void Set(int location, float value) => Raylib.SetShaderValue(shader, location, &value, ShaderUniformDataType.Float);

    private void Set(int location, int value) => Raylib.SetShaderValue(shader, location, &value, ShaderUniformDataType.Int);
}
