namespace Desktop.Rendering.Shaders;

/// <summary>
/// GLSL 330 source of the scene shader: one directional light over a sky-and-ground ambient,
/// linear distance fog, colour times texture. Attribute and matrix names are Raylib's, so DrawMesh
/// feeds them. Positions, normals and the light arrive already mirrored into Raylib's space.
/// </summary>
internal static class LitShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;

        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;

        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;

        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The same for many copies of one mesh in one draw: each copy's model matrix comes as a
    /// per-instance attribute (Raylib's DrawMeshInstanced feeds it), and mvp is view times projection.
    /// </summary>
    public const string InstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in mat4 instanceTransform;

        uniform mat4 mvp;

        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;

        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord;
            fragNormal = transpose(inverse(mat3(instanceTransform))) * vertexNormal;
            gl_Position = mvp * world;
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;

        uniform sampler2D texture0;
        uniform vec4 colDiffuse;

        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 ambientGroundColor;
        uniform vec3 viewPosition;
        uniform int fogEnabled;
        uniform vec3 fogColor;
        uniform float fogStart;
        uniform float fogEnd;
        uniform int unlit;

        out vec4 finalColor;

        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse;
            if (unlit == 1)
            {
                finalColor = base;
                return;
            }

            // Interpolation shortens the normal between vertices; a mesh without normals faces up.
            float length2 = dot(fragNormal, fragNormal);
            vec3 normal = length2 > 1e-10 ? fragNormal * inversesqrt(length2) : vec3(0.0, 1.0, 0.0);
            float diffuse = max(dot(normal, -lightDirection), 0.0);
            // The sky lights what faces up and the sand what faces down, so a roof, a wall and
            // an underside out of the sun still read apart.
            vec3 ambient = mix(ambientGroundColor, ambientColor, normal.y * 0.5 + 0.5);
            vec3 color = base.rgb * (ambient + lightColor * diffuse);

            if (fogEnabled == 1)
            {
                float distance = length(fragPosition - viewPosition);
                float clear = clamp((fogEnd - distance) / max(fogEnd - fogStart, 1e-4), 0.0, 1.0);
                color = mix(fogColor, color, clear);
            }
            finalColor = vec4(color, base.a);
        }
        """;
}
