using Raylib_cs;
using RunwayDuel.Desktop.Rendering.Characters.Bodies;

namespace RunwayDuel.Desktop.Rendering.Characters;

/// <summary>One figure style's body on the GPU at one detail: its mesh and its sheet of faces (shared between the details), with the body kept for cutting garments from.</summary>
internal sealed class BodyAssets(BodyMesh body, Mesh mesh, Texture2D faces, bool ownsFaces = true) : IDisposable
{
    public BodyMesh Body { get; } = body;

    public Mesh Mesh { get; } = mesh;

    public Texture2D Faces { get; } = faces;

    public void Dispose()
    {
        Raylib.UnloadMesh(Mesh);
        if (ownsFaces)
        {
            Raylib.UnloadTexture(Faces);
        }
    }
}
