using System.Numerics;
using Raylib_cs;

namespace Vantorel.Desktop.Drawing;

/// <summary>The lit, fogged shader and the material that carries it: frame uniforms once per frame, colour and emission per draw.</summary>
public sealed unsafe class LitShader : IDisposable
{
    private readonly Shader shader;
    private Material material;
    private readonly int emissionLocation;
    private readonly int lightDirectionLocation;
    private readonly int lightColorLocation;
    private readonly int ambientLocation;
    private readonly int viewPositionLocation;
    private readonly int fogColorLocation;
    private readonly int fogDensityLocation;
    private Vector3 lastEmission = new(float.NaN);

    /// <summary>Compiles the shader; call with a window open.</summary>
    public LitShader()
    {
        shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        IsValid = Raylib.IsShaderValid(shader);
        emissionLocation = Raylib.GetShaderLocation(shader, "emissionColor");
        lightDirectionLocation = Raylib.GetShaderLocation(shader, "lightDirection");
        lightColorLocation = Raylib.GetShaderLocation(shader, "lightColor");
        ambientLocation = Raylib.GetShaderLocation(shader, "ambientColor");
        viewPositionLocation = Raylib.GetShaderLocation(shader, "viewPosition");
        fogColorLocation = Raylib.GetShaderLocation(shader, "fogColor");
        fogDensityLocation = Raylib.GetShaderLocation(shader, "fogDensity");
        material = Raylib.LoadMaterialDefault();
        if (IsValid)
        {
            material.Shader = shader;
        }
    }

    /// <summary>False when the driver refused the shader; raylib's default shader then draws unlit.</summary>
    public bool IsValid { get; }

    /// <summary>Sets the light, ambient, fog and viewer of this frame.</summary>
    public void BeginFrame(in SceneLighting lighting, Vector3 viewPositionDrawing)
    {
        Set(lightDirectionLocation, WorldSpace.ToDrawing(lighting.LightDirection));
        Set(lightColorLocation, lighting.LightColor);
        Set(ambientLocation, lighting.Ambient);
        Set(viewPositionLocation, viewPositionDrawing);
        Set(fogColorLocation, lighting.FogColor);
        var density = lighting.FogDensity;
        Raylib.SetShaderValue(shader, fogDensityLocation, &density, ShaderUniformDataType.Float);
        lastEmission = new Vector3(float.NaN);
    }

    /// <summary>Draws an uploaded mesh with a model matrix (from <see cref="WorldSpace.ModelMatrix"/>), colour and emission.</summary>
    public void Draw(in Raylib_cs.Mesh mesh, in Matrix4x4 model, Raylib_cs.Color color, Vector3 emission)
    {
        if (emission != lastEmission)
        {
            Set(emissionLocation, emission);
            lastEmission = emission;
        }

        material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        Raylib.DrawMesh(mesh, material, model);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        // Unloading the material frees its maps and, when it is ours, the shader with it.
        Raylib.UnloadMaterial(material);
    }

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(shader, location, &value, ShaderUniformDataType.Vec3);
}
