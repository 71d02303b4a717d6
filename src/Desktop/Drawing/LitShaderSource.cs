namespace Vantorel.Desktop.Drawing;

/// <summary>The GLSL 330 source of the one shader that lights and fogs the world's geometry.</summary>
public static class LitShaderSource
{
    /// <summary>The most point lights that reach one frame; the nearest to the view are kept.</summary>
    public const int MaxPointLights = 4;

    /// <summary>The fragment stage with the point-light loop, for frames that have point lights.</summary>
    public static string WithPointLights(string fragment) => fragment.Replace("#version 330\n", "#version 330\n#define POINT_LIGHTS\n", StringComparison.Ordinal);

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

    /// <summary>The fragment stage: a directional light, point lights and ambient, an emission term, then fog.</summary>
    /// <remarks>
    /// Software drivers spend most of a frame here, so the stage keeps to straight-line work: the fog of every kind is one
    /// <c>exp2</c> of terms worked out once a frame (<see cref="SceneLighting.FogTerms"/>), the side that faces the viewer is
    /// a select rather than a branch, and the point-light loop, dear on a software rasteriser even when it runs no
    /// times, is compiled only into the variant made by <see cref="WithPointLights"/>.
    /// </remarks>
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
        // fog = clamp(x + y * d - z * exp2(w.x * d + w.y * d * d), 0, 1) at distance d from the view
        uniform vec4 fogTerms;
        uniform vec2 fogPowers;

        out vec4 finalColor;

        void main()
        {
            vec3 toView = viewPosition - fragPosition;
            // Flat strips are seen from both sides; light the side that faces the viewer.
            vec3 normal = faceforward(normalize(fragNormal), -toView, fragNormal);
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 light = ambientColor + lightColor * max(dot(normal, -lightDirection), 0.0);
        #ifdef POINT_LIGHTS
            for (int i = 0; i < pointCount; i++)
            {
                vec3 toLight = pointPositions[i] - fragPosition;
                float distance = length(toLight);
                float reach = clamp(1.0 - distance / max(pointRanges[i], 0.001), 0.0, 1.0);
                light += pointColors[i] * (reach * reach) * max(dot(normal, toLight / max(distance, 0.0001)), 0.0);
            }
        #endif

            vec3 lit = mix(base.rgb * light, base.rgb, unlit) + emissionColor;
            float distanceSquared = dot(toView, toView);
            float distanceToView = sqrt(distanceSquared);
            float fog = fogTerms.x + fogTerms.y * distanceToView - fogTerms.z * exp2(fogPowers.x * distanceToView + fogPowers.y * distanceSquared);
            finalColor = vec4(mix(lit, fogColor, clamp(fog, 0.0, 1.0)), base.a);
        }
        """;
}
