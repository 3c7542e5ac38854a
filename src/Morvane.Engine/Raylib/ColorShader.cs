using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Morvane.Engine.Raylib;

/// <summary>
/// The shader of every mesh batch: each corner's colour as it comes, its light already worked out per face
/// (<see cref="Meshes.FaceLighting"/>), so a pixel costs no more than its colour.
/// </summary>
internal sealed class ColorShader : IDisposable
{
    private const string VERTEX = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 color;
        void main()
        {
            color = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FRAGMENT = """
        #version 330
        in vec4 color;
        out vec4 finalColor;
        void main()
        {
            finalColor = color;
        }
        """;

    public ColorShader()
    {
        var material = LoadMaterialDefault();
        material.Shader = LoadShaderFromMemory(VERTEX, FRAGMENT);
        Material = material;
    }

    public Raylib_cs.Material Material { get; }

    public void Dispose()
    {
        UnloadMaterial(Material);
    }
}
