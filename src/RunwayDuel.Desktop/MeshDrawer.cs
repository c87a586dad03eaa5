using System.Numerics;
using Raylib_cs;
using RunwayDuel.Engine.Mathematics;

namespace RunwayDuel.Desktop;

/// <summary>
/// Draws unit meshes with the lit shader through one shared material, in passes that each set a
/// camera and a light rig. Both the scene and the item pictures draw through it.
/// </summary>
public sealed unsafe class MeshDrawer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly LitShader _shader;
    private readonly Shader _defaultShader;
    private Material _material;

    public MeshDrawer(LitShader shader, ShapeMeshes meshes)
    {
        _shader = shader;
        Meshes = meshes;
        _material = Raylib.LoadMaterialDefault();
        _defaultShader = _material.Shader;
        _material.Shader = shader.Shader;
    }

    public ShapeMeshes Meshes { get; }

    /// <summary>Draw calls since the last pass began.</summary>
    public int DrawCount { get; private set; }

    /// <param name="view">World to eye in raylib's layout, from <see cref="ViewMath.View"/>.</param>
    /// <param name="projection">Eye to clip in raylib's layout.</param>
    public void BeginPass(LightRig rig, Vector3 eye, Matrix4x4 view, Matrix4x4 projection)
    {
        // Begin/EndMode3D keep raylib's own matrix stack and depth state consistent around the pass;
        // the matrices it sets up are replaced right away by ours.
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, 45f, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);
        Rlgl.SetCullFace(CullFront);
        _shader.SetPass(rig, eye);
        DrawCount = 0;
    }

    /// <param name="model">Mesh to world in the row-vector convention, from <see cref="ViewMath.Model"/>.</param>
    public void Draw(Mesh mesh, Matrix4x4 model, Rgba color, float gloss, float glow)
    {
        _shader.SetSurface(gloss, glow);
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = ColorConvert.ToColor(color);
        Raylib.DrawMesh(mesh, _material, ViewMath.ToRaylib(model));
        DrawCount++;
    }

    /// <summary>A merged mesh: its parts bring their own colours and surfaces.</summary>
    public void DrawMerged(Mesh mesh, Matrix4x4 model)
    {
        _shader.SetSurface(-1f, 0f);
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = Color.White;
        Raylib.DrawMesh(mesh, _material, ViewMath.ToRaylib(model));
        DrawCount++;
    }

    /// <summary>
    /// A vertical gradient over the whole view at the very back of the depth range. Drawn after the
    /// opaque shapes, it only shades the pixels that they left empty, which saves the software
    /// renderer a full-screen fill.
    /// </summary>
    public static void DrawBackdrop(Color top, Color bottom)
    {
        const float depth = 0.999999f;
        Matrix4x4 projection = Rlgl.GetMatrixProjection();
        Matrix4x4 view = Rlgl.GetMatrixModelview();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(top.R, top.G, top.B, top.A);
        Rlgl.Vertex3f(-1f, 1f, depth);
        Rlgl.Color4ub(bottom.R, bottom.G, bottom.B, bottom.A);
        Rlgl.Vertex3f(-1f, -1f, depth);
        Rlgl.Vertex3f(1f, -1f, depth);
        Rlgl.Color4ub(top.R, top.G, top.B, top.A);
        Rlgl.Vertex3f(1f, 1f, depth);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);
    }

    public void EndPass()
    {
        Rlgl.SetCullFace(CullBack);
        Raylib.EndMode3D();
    }

    public void Dispose()
    {
        // The material must not take the lit shader down with it; that belongs to LitShader.
        _material.Shader = _defaultShader;
        Raylib.UnloadMaterial(_material);
    }
}
