namespace Vantorel.Desktop.Drawing;

/// <summary>The GLSL 330 source of the one shader that lights and fogs the world's geometry.</summary>
public static class LitShaderSource
{
    /// <summary>The vertex stage: passes the world position, the world normal and the vertex colour on.</summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;

        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;

        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;

        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>The fragment stage: one directional light plus ambient, an emission term, then squared-exponential fog.</summary>
    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;

        uniform vec4 colDiffuse;
        uniform vec3 emissionColor;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform float fogDensity;

        out vec4 finalColor;

        void main()
        {
            vec3 toView = viewPosition - fragPosition;
            vec3 normal = normalize(fragNormal);
            // Flat strips are seen from both sides; light the side that faces the viewer.
            if (dot(normal, toView) < 0.0)
            {
                normal = -normal;
            }

            vec4 base = colDiffuse * fragColor;
            float diffuse = max(dot(normal, -lightDirection), 0.0);
            vec3 lit = base.rgb * (ambientColor + lightColor * diffuse) + emissionColor;
            float fogAmount = fogDensity * length(toView);
            float visibility = clamp(exp(-fogAmount * fogAmount), 0.0, 1.0);
            finalColor = vec4(mix(fogColor, lit, visibility), base.a);
        }
        """;
}
