using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Morvane.Engine.Raylib;

/// <summary>
/// The shader of every mesh: flat faces lit by one light from above and a soft ambient, or the plain colour
/// when the material glows. Faces take their normal from the screen-space slope of the surface, so a hex
/// prism shows crisp facets whatever normals the generator gave it.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private const string VERTEX = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 worldPosition;
        out vec3 worldNormal;
        void main()
        {
            worldPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            worldNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FRAGMENT = """
        #version 330
        in vec3 worldPosition;
        in vec3 worldNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform float emissive;
        out vec4 finalColor;
        void main()
        {
            vec3 normal = normalize(cross(dFdx(worldPosition), dFdy(worldPosition)));
            if (dot(normal, worldNormal) < 0.0) normal = -normal;
            float direct = max(dot(normal, -lightDirection), 0.0);
            float light = mix(0.42 + 0.58 * direct, 1.0, emissive);
            finalColor = vec4(colDiffuse.rgb * light, colDiffuse.a);
        }
        """;

    private static readonly Vector3 lightDirection = Vector3.Normalize(new Vector3(-0.35f, -1f, -0.55f));

    private readonly int emissiveLocation;

    public LitShader()
    {
        Shader = LoadShaderFromMemory(VERTEX, FRAGMENT);
        emissiveLocation = GetShaderLocation(Shader, "emissive");
        SetShaderValue(Shader, GetShaderLocation(Shader, "lightDirection"), lightDirection, ShaderUniformDataType.Vec3);
        var material = LoadMaterialDefault();
        material.Shader = Shader;
        Material = material;
    }

    public Shader Shader { get; }

    public Raylib_cs.Material Material { get; }

    public unsafe void Use(Color color, bool emissive)
    {
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = color.ToRaylib();
        SetShaderValue(Shader, emissiveLocation, emissive ? 1f : 0f, ShaderUniformDataType.Float);
    }

    public void Dispose()
    {
        UnloadMaterial(Material);
    }
}
