using System.Numerics;
using Raylib_cs;
using RunwayDuel.Desktop.Rendering.Geometry;
using RunwayDuel.Engine.Mathematics;

namespace RunwayDuel.Desktop.Rendering.Shaders;

/// <summary>
/// Draws meshes in passes that each set a camera and a light rig: unit and merged meshes with the
/// lit shader, signage and light with the unlit glow shader, each through its own material. Both
/// the scene and the item pictures draw through it.
/// </summary>
public sealed unsafe class MeshDrawer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly LitShader _shader;
    private readonly GlowShader _glow;
    private readonly CrowdShader _crowd;
    private readonly Shader _defaultShader;
    private readonly Texture2D _defaultTexture;
    private Material _material;
    private Material _glowMaterial;
    private Material _crowdMaterial;
    private Material _flashMaterial;

    /// <param name="shaderFolder">Where the shipped shaders are, for the unlit and audience shaders.</param>
    public MeshDrawer(LitShader shader, ShapeMeshes meshes, string shaderFolder)
    {
        _shader = shader;
        Meshes = meshes;
        _glow = GlowShader.Load(shaderFolder);
        _crowd = CrowdShader.Load(shaderFolder);
        Decals = new DecalMeshes();
        _material = Raylib.LoadMaterialDefault();
        _defaultShader = _material.Shader;
        _material.Shader = shader.Shader;
        _glowMaterial = Raylib.LoadMaterialDefault();
        _glowMaterial.Shader = _glow.Shader;
        _defaultTexture = _glowMaterial.Maps[(int)MaterialMapIndex.Albedo].Texture;
        _crowdMaterial = Raylib.LoadMaterialDefault();
        _crowdMaterial.Shader = _crowd.Shader;
        _flashMaterial = Raylib.LoadMaterialDefault();
        _flashMaterial.Shader = _crowd.Flashes;
    }

    public ShapeMeshes Meshes { get; }

    public DecalMeshes Decals { get; }

    /// <summary>Draw calls since the last pass began.</summary>
    public int DrawCount { get; private set; }

    /// <param name="view">World to eye in raylib's layout, from <see cref="ViewMath.View"/>.</param>
    /// <param name="projection">Eye to clip in raylib's layout.</param>
    /// <param name="time">Seconds, for what sways on its own (the seated audience).</param>
    public void BeginPass(LightRig rig, Vector3 eye, Matrix4x4 view, Matrix4x4 projection, float time = 0f)
    {
        // Begin/EndMode3D keep raylib's own matrix stack and depth state consistent around the pass;
        // the matrices it sets up are replaced right away by ours.
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, 45f, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);
        Rlgl.SetCullFace(CullFront);
        _shader.SetPass(rig, eye, time);
        _glow.SetPass(rig, eye);
        _crowd.SetPass(rig, eye, time);
        DrawCount = 0;
    }

    /// <param name="model">Mesh to world in the row-vector convention, from <see cref="ViewMath.Model"/>.</param>
    public void Draw(Mesh mesh, Matrix4x4 model, Rgba color, float gloss, float glow)
    {
        _shader.SetSurface(gloss, glow);
        _shader.SetSway(0f);
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = ColorConvert.ToColor(color);
        Raylib.DrawMesh(mesh, _material, ViewMath.ToRaylib(model));
        DrawCount++;
    }

    /// <summary>A merged mesh: its parts bring their own colours and surfaces.</summary>
    /// <param name="sway">How high its swaying parts rise, 0 for none.</param>
    public void DrawMerged(Mesh mesh, Matrix4x4 model, float sway = 0f)
    {
        _shader.SetSurface(-1f, 0f);
        _shader.SetSway(sway);
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = Color.White;
        Raylib.DrawMesh(mesh, _material, ViewMath.ToRaylib(model));
        DrawCount++;
    }

    /// <summary>Seated figures as pictures from a sheet of them, each turned to the eye (so neither side is ever the back).</summary>
    /// <param name="mood">The shares of the audience on its feet, clapping and holding phones up, and the seconds its claps keep time to.</param>
    /// <param name="layout">The sheet's layout: the width of a pose's block, a cell's height, the share of a cell above a seated picture, where a seated picture ends.</param>
    public void DrawCrowdPictures(Mesh mesh, Matrix4x4 model, Texture2D sheet, float sway, Vector4 mood, Vector4 layout)
    {
        _crowd.SetSway(sway);
        _crowd.SetMood(mood);
        _crowd.SetSheet(layout);
        _crowdMaterial.Maps[(int)MaterialMapIndex.Albedo].Texture = sheet;
        _crowdMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = Color.White;
        Rlgl.DisableBackfaceCulling();
        Raylib.DrawMesh(mesh, _crowdMaterial, ViewMath.ToRaylib(model));
        Rlgl.EnableBackfaceCulling();
        DrawCount++;
    }

    /// <summary>
    /// The flashes of the phones the audience holds up, from the same quads as its pictures, each a
    /// glow for an instant. Call between <see cref="BeginLight"/> and <see cref="EndLight"/>.
    /// </summary>
    public void DrawCrowdFlashes(Mesh mesh, Matrix4x4 model, Texture2D glow, float sway, Vector4 mood)
    {
        _crowd.SetSway(sway);
        _crowd.SetMood(mood);
        _flashMaterial.Maps[(int)MaterialMapIndex.Albedo].Texture = glow;
        _flashMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = Color.White;
        Rlgl.DisableBackfaceCulling();
        Raylib.DrawMesh(mesh, _flashMaterial, ViewMath.ToRaylib(model));
        Rlgl.EnableBackfaceCulling();
        DrawCount++;
    }

    /// <summary>An opaque self-lit mesh coloured by a texture (a sign's face, the backdrop).</summary>
    public void DrawTextured(Mesh mesh, Matrix4x4 model, Texture2D texture, Color tint)
    {
        _glow.SetMode(soften: false, additive: false);
        DrawGlowMesh(mesh, model, texture, tint);
    }

    /// <summary>
    /// Light added over what is already drawn: a beam (soft sides, no texture) or a halo
    /// from a texture. Call between <see cref="BeginLight"/> and <see cref="EndLight"/>.
    /// </summary>
    public void DrawLight(Mesh mesh, Matrix4x4 model, Texture2D? texture, Color tint, bool beam)
    {
        _glow.SetMode(soften: beam, additive: true);
        DrawGlowMesh(mesh, model, texture ?? _defaultTexture, tint);
    }

    /// <summary>
    /// Glow seen from both sides, such as the crossed squares round a lamp or a neon tube, its sides
    /// fading as they turn away. Call between <see cref="BeginLight"/> and <see cref="EndLight"/>.
    /// </summary>
    public void DrawGlow(Mesh mesh, Matrix4x4 model, Texture2D texture, Color tint)
    {
        _glow.SetMode(soften: true, additive: true);
        Rlgl.DisableBackfaceCulling();
        DrawGlowMesh(mesh, model, texture, tint);
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Light adds up in any order and hides nothing behind it, so it neither sorts nor writes depth.</summary>
    public static void BeginLight()
    {
        Raylib.BeginBlendMode(BlendMode.Additive);
        Rlgl.DisableDepthMask();
    }

    public static void EndLight()
    {
        Rlgl.EnableDepthMask();
        Raylib.EndBlendMode();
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

    private void DrawGlowMesh(Mesh mesh, Matrix4x4 model, Texture2D texture, Color tint)
    {
        _glowMaterial.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        _glowMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = tint;
        Raylib.DrawMesh(mesh, _glowMaterial, ViewMath.ToRaylib(model));
        DrawCount++;
    }

    public void Dispose()
    {
        // The materials must not take the shaders or shared textures down with them; those
        // belong to their own owners.
        _material.Shader = _defaultShader;
        Raylib.UnloadMaterial(_material);
        _glowMaterial.Shader = _defaultShader;
        _glowMaterial.Maps[(int)MaterialMapIndex.Albedo].Texture = _defaultTexture;
        Raylib.UnloadMaterial(_glowMaterial);
        _crowdMaterial.Shader = _defaultShader;
        _crowdMaterial.Maps[(int)MaterialMapIndex.Albedo].Texture = _defaultTexture;
        Raylib.UnloadMaterial(_crowdMaterial);
        _flashMaterial.Shader = _defaultShader;
        _flashMaterial.Maps[(int)MaterialMapIndex.Albedo].Texture = _defaultTexture;
        Raylib.UnloadMaterial(_flashMaterial);
        Decals.Dispose();
        _glow.Dispose();
        _crowd.Dispose();
    }
}
