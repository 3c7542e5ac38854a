using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Morvane.Engine.Raylib;

/// <summary>
/// The shader of every mesh batch: flat faces lit by one light from above and a soft ambient, or the plain
/// colour where a part glows. Vertices come in world space with their part's colour, and its glow in the
/// first texture coordinate. Faces take their normal from the screen-space slope of the surface, turned
/// toward the eye, so corners can be shared between faces and every facet still shows crisp.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private const string VERTEX = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        out vec3 worldPosition;
        out vec4 color;
        out float emissive;
        void main()
        {
            worldPosition = vertexPosition;
            color = vertexColor;
            emissive = vertexTexCoord.x;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FRAGMENT = """
        #version 330
        in vec3 worldPosition;
        in vec4 color;
        in float emissive;
        uniform vec3 lightDirection;
        uniform vec3 eyePosition;
        out vec4 finalColor;
        void main()
        {
            vec3 normal = normalize(cross(dFdx(worldPosition), dFdy(worldPosition)));
            if (dot(normal, eyePosition - worldPosition) < 0.0) normal = -normal;
            float direct = max(dot(normal, -lightDirection), 0.0);
            float light = mix(0.42 + 0.58 * direct, 1.0, emissive);
            finalColor = vec4(color.rgb * light, color.a);
        }
        """;

    private static readonly Vector3 lightDirection = Vector3.Normalize(new Vector3(-0.35f, -1f, -0.55f));

    private readonly int eyeLocation;

    public LitShader()
    {
        Shader = LoadShaderFromMemory(VERTEX, FRAGMENT);
        eyeLocation = GetShaderLocation(Shader, "eyePosition");
        SetShaderValue(Shader, GetShaderLocation(Shader, "lightDirection"), lightDirection, ShaderUniformDataType.Vec3);
        var material = LoadMaterialDefault();
        material.Shader = Shader;
        Material = material;
    }

    public Shader Shader { get; }

    public Raylib_cs.Material Material { get; }

    /// <summary>Where the camera of the next draws stands.</summary>
    public void LookFrom(Vector3 eye) => SetShaderValue(Shader, eyeLocation, eye, ShaderUniformDataType.Vec3);

    public void Dispose()
    {
        UnloadMaterial(Material);
    }
}
