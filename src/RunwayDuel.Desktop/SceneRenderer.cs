using System.Numerics;
using Raylib_cs;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Visuals;
using EngineTransform = RunwayDuel.Engine.Core.Transform;

namespace RunwayDuel.Desktop;

/// <summary>
/// The 3D pass: every visible mesh visual of the scene seen from the scene camera, the shapes that
/// move together merged into one draw once they hold still, and the backdrop behind them. It only
/// reads the scene, so drawing a frame twice draws the same picture.
/// </summary>
public sealed class SceneRenderer
{
    public const float NearPlane = 0.05f;
    public const float FarPlane = 250f;

    public static readonly Color BackdropTop = new(18, 14, 34, 255);

    /// <summary>The fog colour too, so that far geometry melts into the backdrop.</summary>
    public static readonly Color BackdropHorizon = new(51, 41, 82, 255);

    private readonly MeshDrawer _drawer;
    private readonly ObjectMeshCache _merged;
    private readonly List<EngineTransform> _anchors = [];
    private readonly List<MeshVisual> _group = [];
    private readonly Dictionary<EngineTransform, Matrix4x4> _worlds = new(ReferenceEqualityComparer.Instance);
    private readonly List<PendingDraw> _opaque = [];
    private readonly List<PendingDraw> _blended = [];

    public SceneRenderer(MeshDrawer drawer, ObjectMeshCache merged)
    {
        _drawer = drawer;
        _merged = merged;
    }

    /// <summary>Mesh visuals the last frame considered.</summary>
    public int VisualCount { get; private set; }

    /// <summary>Draw calls the last frame made.</summary>
    public int DrawCount { get; private set; }

    /// <summary>The backdrop on its own, for a frame without a camera to see the scene from.</summary>
    public static void DrawBackdrop(int width, int height) =>
        Raylib.DrawRectangleGradientV(0, 0, width, height, BackdropTop, BackdropHorizon);

    public void Draw(Scene scene, int width, int height)
    {
        VisualCount = 0;
        DrawCount = 0;
        SceneCamera? camera = scene.FindObjectOfType<SceneCamera>();
        if (camera is null || !camera.IsAlive || width <= 0 || height <= 0)
        {
            DrawBackdrop(width, height);
            return;
        }

        EngineTransform cameraTransform = camera.Transform;
        Vector3 eye = cameraTransform.Position.ToNumerics();
        Matrix4x4 view = ViewMath.View(eye, cameraTransform.Rotation);
        float aspect = width / (float)height;
        float fov = Math.Clamp(camera.FieldOfViewDegrees, 5f, 170f);
        var frustum = new ViewFrustum(view, fov, aspect, NearPlane, FarPlane);

        _merged.BeginFrame();
        _worlds.Clear();
        List<MeshVisual> visuals = scene.FindObjectsOfType<MeshVisual>();
        for (int start = 0; start < visuals.Count;)
        {
            SceneObject owner = visuals[start].SceneObject;
            int end = start + 1;
            while (end < visuals.Count && visuals[end].SceneObject == owner)
            {
                end++;
            }

            if (!owner.IsDestroyRequested)
            {
                CollectObject(owner, visuals, start, end, frustum);
            }

            start = end;
        }

        _merged.EndFrame();
        _worlds.Clear();

        // Near to far, so that the depth test turns hidden pixels away before they are shaded;
        // see-through shapes after that, far to near, over what is behind them.
        _opaque.Sort((a, b) => a.Depth.CompareTo(b.Depth));
        _blended.Sort((a, b) => b.Depth.CompareTo(a.Depth));
        LightRig rig = LightRig.Stage with { FogColor = ToVector(BackdropHorizon) };
        _drawer.BeginPass(rig, eye, view, ViewMath.Perspective(fov, aspect, NearPlane, FarPlane));
        DrawAll(_opaque);
        MeshDrawer.DrawBackdrop(BackdropTop, BackdropHorizon);
        DrawAll(_blended);
        DrawCount = _drawer.DrawCount;
        _drawer.EndPass();
        _opaque.Clear();
        _blended.Clear();
    }

    /// <summary>
    /// The visuals of one object, which decides whether they show. Each is placed relative to its
    /// anchor (the object itself, or a bone of the model it is worn on), so they are merged per
    /// anchor: one draw for everything that moves together.
    /// </summary>
    private void CollectObject(SceneObject owner, List<MeshVisual> visuals, int start, int end, ViewFrustum frustum)
    {
        _anchors.Clear();
        for (int i = start; i < end; i++)
        {
            if (!_anchors.Contains(visuals[i].Anchor))
            {
                _anchors.Add(visuals[i].Anchor);
            }
        }

        foreach (EngineTransform anchor in _anchors)
        {
            Matrix4x4 anchorWorld = WorldOf(anchor);
            _group.Clear();
            for (int i = start; i < end; i++)
            {
                MeshVisual visual = visuals[i];
                if (visual.Anchor != anchor || visual.Color.A == 0)
                {
                    continue;
                }

                VisualCount++;
                if (visual.Color.A == 255)
                {
                    _group.Add(visual);
                }
                else
                {
                    CollectSingle(visual, anchorWorld, frustum, _blended);
                }
            }

            CollectGroup(owner, anchor, anchorWorld, frustum);
        }
    }

    private void CollectGroup(SceneObject owner, EngineTransform anchor, Matrix4x4 anchorWorld, ViewFrustum frustum)
    {
        if (_group.Count > 1 && _merged.Find(owner, anchor, _group) is { } merged)
        {
            Vector3 center = Vector3.Transform(merged.Center, anchorWorld);
            if (frustum.MayContain(center, merged.Radius, out float depth))
            {
                foreach (Mesh chunk in merged.Chunks)
                {
                    _opaque.Add(new PendingDraw(chunk, anchorWorld, default, 0f, 0f, Merged: true, depth));
                }
            }

            return;
        }

        foreach (MeshVisual visual in _group)
        {
            CollectSingle(visual, anchorWorld, frustum, _opaque);
        }
    }

    /// <summary>World matrices are derived by walking up the parents; bones are shared by many visuals, so each is worked out once a frame.</summary>
    private Matrix4x4 WorldOf(EngineTransform transform)
    {
        if (!_worlds.TryGetValue(transform, out Matrix4x4 world))
        {
            world = transform.WorldMatrix;
            _worlds[transform] = world;
        }

        return world;
    }

    private void CollectSingle(MeshVisual visual, Matrix4x4 objectWorld, ViewFrustum frustum, List<PendingDraw> into)
    {
        (UnitShape shape, Vector3 scale) = _drawer.Meshes.Resolve(visual.Shape, visual.Size.ToNumerics());
        Matrix4x4 model = ViewMath.Model(visual, scale, objectWorld);
        float radius = 0.5f * visual.Size.ToNumerics().Length();
        if (frustum.MayContain(model.Translation, radius, out float depth))
        {
            into.Add(new PendingDraw(shape.Mesh, model, visual.Color, visual.Gloss, visual.Glow, Merged: false, depth));
        }
    }

    private void DrawAll(List<PendingDraw> draws)
    {
        foreach (PendingDraw draw in draws)
        {
            if (draw.Merged)
            {
                _drawer.DrawMerged(draw.Mesh, draw.Model);
            }
            else
            {
                _drawer.Draw(draw.Mesh, draw.Model, draw.Color, draw.Gloss, draw.Glow);
            }
        }
    }

    private static Vector3 ToVector(Color color) => new(color.R / 255f, color.G / 255f, color.B / 255f);
}
