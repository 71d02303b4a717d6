namespace Vantorel.Desktop.Drawing;

/// <summary>The GLSL 330 source of the one shader that lights and fogs the world's geometry.</summary>
public static class LitShaderSource
{
    /// <summary>The most point lights that reach one frame; the nearest to the view are kept.</summary>
    public const int MaxPointLights = 4;

    /// <summary>The vertex stage: passes the world position, the world normal and the vertex colour on.</summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;

        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;

        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;

        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>The vertex stage for many copies of one mesh in one draw: each copy's model matrix arrives as an attribute.</summary>
    /// <remarks>
    /// In an instanced draw the window library hands the view and projection alone as <c>mvp</c>. Normals assume a model
    /// matrix without shear (turns, scales and the mirror), which is what scene transforms give.
    /// </remarks>
    public const string InstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;

        uniform mat4 mvp;

        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;

        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragTexCoord = vertexTexCoord;
            fragPosition = world.xyz;
            // A model matrix of turns, scales and the mirror has orthogonal columns, so its inverse transpose is each
            // column divided by its squared length: no matrix inverse per vertex.
            mat3 model = mat3(instanceTransform);
            vec3 inverseSquares = vec3(1.0 / dot(model[0], model[0]), 1.0 / dot(model[1], model[1]), 1.0 / dot(model[2], model[2]));
            fragNormal = model * (vertexNormal * inverseSquares);
            fragColor = vertexColor;
            gl_Position = mvp * world;
        }
        """;

    /// <summary>The fragment stage: a directional light, point lights and ambient, an emission term, then fog of three kinds.</summary>
    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;

        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 emissionColor;
        uniform float unlit;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform int pointCount;
        uniform vec3 pointPositions[4];
        uniform vec3 pointColors[4];
        uniform float pointRanges[4];
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        // 0 none, 1 linear, 2 exponential, 3 squared exponential
        uniform int fogMode;
        uniform float fogDensity;
        uniform float fogStart;
        uniform float fogEnd;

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

            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 light = ambientColor + lightColor * max(dot(normal, -lightDirection), 0.0);
            for (int i = 0; i < pointCount; i++)
            {
                vec3 toLight = pointPositions[i] - fragPosition;
                float distance = length(toLight);
                float reach = clamp(1.0 - distance / max(pointRanges[i], 0.001), 0.0, 1.0);
                light += pointColors[i] * (reach * reach) * max(dot(normal, toLight / max(distance, 0.0001)), 0.0);
            }

            vec3 lit = mix(base.rgb * light, base.rgb, unlit) + emissionColor;
            float distanceToView = length(toView);
            float fog = 0.0;
            if (fogMode == 1)
            {
                fog = fogEnd <= fogStart ? step(fogEnd, distanceToView) : clamp((distanceToView - fogStart) / (fogEnd - fogStart), 0.0, 1.0);
            }
            else if (fogMode == 2)
            {
                fog = 1.0 - exp(-fogDensity * distanceToView);
            }
            else if (fogMode == 3)
            {
                float amount = fogDensity * distanceToView;
                fog = 1.0 - exp(-amount * amount);
            }

            finalColor = vec4(mix(lit, fogColor, clamp(fog, 0.0, 1.0)), base.a);
        }
        """;
}
