namespace Engine.Raylib;

/// <summary>
/// GLSL 330 of the scene shader. Light is computed per vertex (software GL pays per fragment), fog per fragment
/// so that large ground triangles still fade smoothly. The instanced variant reads each instance's model matrix
/// from an attribute, its colour and texture offset from the matrix's unused bottom row, and turns normals with the
/// matrix's cofactors (the inverse transpose up to a scale), which costs three cross products instead of an inverse.
/// </summary>
internal static class LitShaderSource
{
    public const string Vertex =
        """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        #ifdef INSTANCED
        in mat4 instanceTransform;
        #else
        uniform mat4 matModel;
        uniform mat4 matNormal;
        #endif
        uniform mat4 mvp;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec4 uvTransform;
        uniform vec4 surface;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragWorld;

        void main()
        {
        #ifdef INSTANCED
            mat4 model = instanceTransform;
            vec4 tint = vec4(model[0][3], model[1][3], model[2][3], 1.0);
            float packedUv = model[3][3];
            model[0][3] = 0.0;
            model[1][3] = 0.0;
            model[2][3] = 0.0;
            model[3][3] = 1.0;
            vec3 c0 = model[0].xyz;
            vec3 c1 = model[1].xyz;
            vec3 c2 = model[2].xyz;
            vec3 c12 = cross(c1, c2);
            vec3 normal = c12 * vertexNormal.x + cross(c2, c0) * vertexNormal.y + cross(c0, c1) * vertexNormal.z;
            if (dot(c0, c12) < 0.0) normal = -normal;
            float uvRow = floor(packedUv / 4096.0);
            vec2 instanceUv = vec2(packedUv - uvRow * 4096.0, uvRow) / 4096.0;
            vec4 world = model * vec4(vertexPosition, 1.0);
            gl_Position = mvp * world;
        #else
            vec4 tint = colDiffuse;
            vec3 normal = mat3(matNormal) * vertexNormal;
            vec2 instanceUv = vec2(0.0);
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
            normal = normalize(normal);
            float facing = dot(normal, -lightDirection);
            if (surface.y > 0.5) facing = abs(facing);
            vec3 light = ambientColor + lightColor * max(facing, 0.0);
            if (surface.x > 0.5) light = vec3(1.0);
            fragColor = vec4(tint.rgb * vertexColor.rgb * light, tint.a * vertexColor.a);
            fragTexCoord = vertexTexCoord * uvTransform.zw + uvTransform.xy + instanceUv;
            fragWorld = world.xyz;
        }
        """;

    public const string Fragment =
        """
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragWorld;
        uniform sampler2D texture0;
        uniform vec3 cameraPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec4 emission;
        out vec4 finalColor;

        void main()
        {
        #ifdef TEXTURED
            vec4 c = texture(texture0, fragTexCoord) * fragColor;
        #else
            vec4 c = fragColor;
        #endif
            if (emission.a > 0.5) c.rgb += emission.rgb;
            float fog = clamp((distance(fragWorld, cameraPosition) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(c.rgb, fogColor, fog), c.a);
        }
        """;

    public static string VertexVariant(bool instanced) => (instanced ? "#version 330\n#define INSTANCED\n" : "#version 330\n") + Vertex;

    /// <summary>Untextured surfaces skip the texture fetch, which software GL pays for every pixel.</summary>
    public static string FragmentVariant(bool textured) => (textured ? "#version 330\n#define TEXTURED\n" : "#version 330\n") + Fragment;
}
