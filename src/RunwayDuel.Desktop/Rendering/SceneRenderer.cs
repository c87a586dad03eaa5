using System.Globalization;
using System.Numerics;
using Raylib_cs;
using RunwayDuel.Desktop.Crowd;
using RunwayDuel.Desktop.Rendering.Characters;
using RunwayDuel.Desktop.Rendering.Geometry;
using RunwayDuel.Desktop.Rendering.Shaders;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Events;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Engine.Visuals;
using RunwayDuel.Game;
using RunwayDuel.Game.Events;
using RunwayDuel.Game.Looks;

using EngineTransform = RunwayDuel.Engine.Core.Transform;

namespace RunwayDuel.Desktop.Rendering;

/// <summary>
/// The 3D pass: every visible mesh visual of the scene seen from the scene camera, the shapes that
/// move together merged into one draw once they hold still, and the backdrop behind them. Some
/// looks are drawn in a way of their own: audience rows become seated figures, signs and badges
/// show their pictures, beams and halos are light added over the picture. It only reads the
/// scene, so drawing a frame twice draws the same picture.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    public const float NearPlane = 0.05f;
    public const float FarPlane = 250f;

    public static readonly Color BackdropTop = new(12, 9, 24, 255);

    /// <summary>The fog colour too, so that far geometry melts into the backdrop.</summary>
    public static readonly Color BackdropHorizon = new(40, 30, 66, 255);

    /// <summary>How high the audience rises in its seats at the top of its sway.</summary>
    private const float CrowdSway = 0.03f;

    /// <summary>
    /// Beyond this distance the audience is drawn as pictures. The figures with arms and round
    /// heads are the costliest part of the hall, and a software renderer pays for every triangle
    /// on the one thread that feeds it; past a dozen metres a picture looks the same.
    /// </summary>
    private const float CrowdNear = 14f;

    /// <summary>A picture is laid this far over a face that is drawn as well, to stay clear of it in the depth buffer.</summary>
    private const float DecalLift = 0.004f;

    private readonly MeshDrawer _drawer;
    private readonly ObjectMeshCache _merged;
    private readonly CrowdCache _crowd;
    private readonly StageTextures _textures;
    private readonly StagePass _stage;
    private readonly CrowdReactions _reactions = new();
    private readonly BuildAllowance _allowance = new();
    private readonly FigureRenderer _figures;
    private readonly List<EngineTransform> _anchors = [];
    private readonly List<MeshVisual> _group = [];
    private readonly List<MeshVisual> _visuals = [];
    private readonly List<MeshVisual> _rows = [];
    private readonly Dictionary<EngineTransform, Matrix4x4> _worlds = new(ReferenceEqualityComparer.Instance);
    private readonly List<PendingDraw> _opaque = [];
    private readonly List<PendingDraw> _textured = [];
    private readonly List<PendingDraw> _blended = [];
    private readonly List<PendingDraw> _light = [];
    private Vector3 _eye;
    private CrowdMood _mood;
    private bool _fullCrowdUpClose = true;
    private bool _levelLeft;

    /// <param name="fontFolder">The shipped fonts, for the lettering on the backdrop and the badges.</param>
    /// <param name="shaderFolder">The shipped shaders, for the floors' own.</param>
    /// <param name="figures">Draws the models' skinned bodies and what they wear fitted to them.</param>
    public SceneRenderer(MeshDrawer drawer, ObjectMeshCache merged, string fontFolder, string shaderFolder, FigureRenderer figures)
    {
        _drawer = drawer;
        _figures = figures;
        _textures = new StageTextures(fontFolder) { Allowance = _allowance };
        _crowd = new CrowdCache(drawer);
        _merged = merged;
        _stage = new StagePass(drawer, shaderFolder, _textures.Dot, _textures.Disc, _allowance);
    }

    /// <summary>The show's lights and the audience follow the game's events from now on, on the game's clock.</summary>
    public void Listen(EventHub events, Func<double> clock)
    {
        _stage.Listen(events, clock);
        _reactions.Listen(events, clock);
        events.Subscribe<LevelLoaded>(_ => _levelLeft = true);
    }

    /// <summary>
    /// Whether the audience near the eye is drawn in full rather than as pictures: a software
    /// renderer cannot afford the triangles, and the pictures are the same people.
    /// </summary>
    public bool FullCrowdUpClose
    {
        get => _fullCrowdUpClose;
        init
        {
            _fullCrowdUpClose = value;
            _crowd.PosedFigures = value;
            _crowd.PicturesOnly = !value;
        }
    }

    /// <summary>
    /// The audience sits still instead of swaying in its seats, and no flash goes off, neither the
    /// photographers' nor the audience's phones: the show keeps its light without the strobing.
    /// </summary>
    public bool ReducedMotion
    {
        get => _stage.NoFlashes;
        set => _stage.NoFlashes = value;
    }

    /// <summary>Mesh visuals the last frame considered.</summary>
    public int VisualCount { get; private set; }

    /// <summary>Draw calls the last frame made.</summary>
    public int DrawCount { get; private set; }

    /// <summary>The backdrop on its own, for a frame without a camera to see the scene from.</summary>
    public static void DrawBackdrop(int width, int height) =>
        Raylib.DrawRectangleGradientV(0, 0, width, height, BackdropTop, BackdropHorizon);

    /// <summary>The view the last frame was drawn from, for what is drawn over the scene at its places; null without one.</summary>
    public CameraView? LastView { get; private set; }

    /// <summary>The scene camera's own view, or null when the scene has none to see it from.</summary>
    public static CameraView? GameView(Scene scene) =>
        scene.FindObjectOfType<SceneCamera>() is { IsAlive: true } camera
            ? new CameraView(camera.Transform.Position.ToNumerics(), camera.Transform.Rotation, camera.FieldOfViewDegrees)
            : null;

    /// <param name="shot">Where to see the scene from instead of its camera (a cosmetic shot of the host's own); the camera itself is left as it is.</param>
    public void Draw(Scene scene, int width, int height, CameraView? shot = null)
    {
        if (!Collect(scene, width, height, shot, out Matrix4x4 view, out float fov, out float aspect))
        {
            DrawBackdrop(width, height);
            return;
        }

        LightRig rig = _stage.Rig;
        Color skyTop = _stage.Look.SkyTop;
        Color skyHorizon = _stage.Look.SkyHorizon;

        // Near to far, so that the depth test turns hidden pixels away before they are shaded;
        // see-through shapes after that, far to near, over what is behind them.
        _opaque.Sort((a, b) => a.Depth.CompareTo(b.Depth));
        _blended.Sort((a, b) => b.Depth.CompareTo(a.Depth));
        float time = (float)(scene.Runtime.Time % 3600.0);
        _drawer.BeginPass(rig, _eye, view, ViewMath.Perspective(fov, aspect, NearPlane, FarPlane), time);
        _stage.SetPass(_eye);
        DrawAll(_opaque);
        _figures.Draw(rig, _eye, scene.Runtime.Time, height / (2f * MathF.Tan(fov * MathF.PI / 360f)));
        _stage.DrawSurfaces();
        _stage.DrawModelLight(_eye);
        DrawAll(_textured);
        MeshDrawer.DrawBackdrop(skyTop, skyHorizon);
        DrawAll(_blended);
        MeshDrawer.BeginLight();
        DrawAll(_light);
        _stage.DrawFlashes();
        MeshDrawer.EndLight();

        DrawCount = _drawer.DrawCount + _figures.DrawnCount;
        _drawer.EndPass();
        EndCollected();
    }

    /// <summary>
    /// Builds what the scene would draw from this view without drawing it, a share a frame, for
    /// frames a cover hides: the last level's meshes are let go in a frame of their own, then the
    /// stage is collected, its new set pieces and pictures built for as long as the budget lasts
    /// a frame, and once all of them are there the audience's picture sheet is painted a few
    /// steps a frame. Draw after it builds at once whatever is still to build.
    /// </summary>
    /// <param name="budgetMilliseconds">About how long this frame's building may take.</param>
    /// <returns>True once a frame found everything built: nothing was made in it, and nothing is left to make.</returns>
    public bool Dress(Scene scene, int width, int height, CameraView? shot, double budgetMilliseconds)
    {
        VisualCount = 0;
        DrawCount = 0;
        if (_levelLeft)
        {
            ForgetLevel();
            return false;
        }

        bool painting = _crowd.Painting;
        int zones = _stage.ZonesMade;
        _crowd.Spread = true;
        _allowance.Open(budgetMilliseconds);
        try
        {
            if (Collect(scene, width, height, shot, out _, out _, out _))
            {
                EndCollected();
            }
        }
        finally
        {
            _crowd.Spread = false;
            _allowance.Close();
        }

        if (_allowance.TurnedAway || zones != _stage.ZonesMade)
        {
            return false;
        }

        if (!_crowd.Painting)
        {
            return !painting;
        }

        // The frame that collected the new stage has done its share.
        if (painting)
        {
            _crowd.Paint(budgetMilliseconds);
        }

        return false;
    }

    /// <returns>False when there is no view to see the scene from; then nothing is collected.</returns>
    private bool Collect(Scene scene, int width, int height, CameraView? shot, out Matrix4x4 view, out float fov, out float aspect)
    {
        VisualCount = 0;
        DrawCount = 0;
        LastView = null;
        view = default;
        fov = 0f;
        aspect = 0f;
        if ((shot ?? GameView(scene)) is not { } seen || width <= 0 || height <= 0)
        {
            return false;
        }

        LastView = seen;
        _eye = seen.Eye;
        view = ViewMath.View(_eye, seen.Rotation);
        aspect = width / (float)height;
        fov = Math.Clamp(seen.FieldOfView, 5f, 170f);
        var frustum = new ViewFrustum(view, fov, aspect, NearPlane, FarPlane);

        if (_levelLeft)
        {
            ForgetLevel();
        }

        _stage.BeginFrame(scene, _eye, scene.Runtime.Time);
        _mood = _reactions.MoodAt(scene.Runtime.Time);
        _merged.BeginFrame();
        _crowd.BeginFrame();
        _figures.BeginFrame();
        _worlds.Clear();
        List<MeshVisual> visuals = _visuals;
        visuals.Clear();
        scene.CollectObjectsOfType(visuals);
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
        _crowd.EndFrame();
        _figures.EndFrame();
        _worlds.Clear();
        return true;
    }

    /// <summary>
    /// The last level's scene is gone: what was built for it goes before the new one's is built,
    /// rather than a few seconds later, so that the two are never held together.
    /// </summary>
    private void ForgetLevel()
    {
        _levelLeft = false;
        _merged.ForgetAll();
        _crowd.ForgetAll();
        _stage.ForgetPieces();
    }

    private void EndCollected()
    {
        _opaque.Clear();
        _textured.Clear();
        _blended.Clear();
        _light.Clear();
        _stage.EndFrame();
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
            _rows.Clear();
            for (int i = start; i < end; i++)
            {
                MeshVisual visual = visuals[i];
                if (visual.Anchor != anchor || visual.Color.A == 0)
                {
                    continue;
                }

                VisualCount++;
                if (CollectLook(visual, anchorWorld, frustum))
                {
                    continue;
                }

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
            _stage.EndAnchor(owner, anchor, anchorWorld, frustum, _opaque, _light);
            if (_rows.Count > 0)
            {
                CollectCrowd(owner, anchor, anchorWorld, frustum);
            }
        }
    }

    /// <returns>True when the look replaces the plain shape; a badge adds its number and keeps its plate.</returns>
    private bool CollectLook(MeshVisual visual, Matrix4x4 anchorWorld, ViewFrustum frustum)
    {
        if (_figures.Collect(visual, frustum))
        {
            return true;
        }

        int variant = visual.LookVariant;
        switch (visual.Look)
        {
            case StageLook.Audience:
                _rows.Add(visual);
                return true;
            case StageLook.Beam or StageLook.Halo:
                CollectLight(visual, anchorWorld, frustum);
                return true;
            case StageLook.Sign:
                if (_textures.Sign(ItemCategory.NameOf(variant), ColorConvert.ToColor(visual.Color)) is { } sign)
                {
                    CollectFace(visual, anchorWorld, frustum, sign, 0f, bothSides: false);
                }

                return true;
            case StageLook.Backdrop:
                if (_textures.Backdrop((StageSet)variant, ColorConvert.ToColor(visual.Color)) is { } backdrop)
                {
                    CollectFace(visual, anchorWorld, frustum, backdrop, 0f, bothSides: false);
                }

                return true;
            case StageLook.Badge:
                // Only the side toward the eye: a judge holds the plate up to be read, and each face is a draw.
                if (_textures.Badge(variant, ColorConvert.ToColor(visual.Color)) is { } badge)
                {
                    CollectFace(visual, anchorWorld, frustum, badge, DecalLift, bothSides: false);
                }

                return false;
            default:
                return _stage.Collect(visual, anchorWorld, frustum);
        }
    }

    /// <summary>
    /// A picture on the box's face toward the eye, or on both of its big faces. Without a lift the
    /// picture takes the place of the face, and the box itself is not drawn.
    /// </summary>
    private void CollectFace(MeshVisual visual, Matrix4x4 anchorWorld, ViewFrustum frustum, Texture2D texture, float lift, bool bothSides)
    {
        Vector3 size = visual.Size.ToNumerics();
        Matrix4x4 model = ViewMath.Model(visual, new Vector3(size.X, size.Y, size.Z + (2f * lift)), anchorWorld);
        if (!frustum.MayContain(model.Translation, 0.5f * size.Length(), out float depth))
        {
            return;
        }

        Vector3 outward = Vector3.TransformNormal(Vector3.UnitZ, model);
        bool frontSeen = Vector3.Dot(_eye - model.Translation, outward) >= 0f;
        var tint = new Rgba(255, 255, 255, 255);
        if (bothSides || frontSeen)
        {
            _textured.Add(new PendingDraw(_drawer.Decals.Front, model, tint, 0f, 1f, DrawKind.Textured, depth, texture));
        }

        if (bothSides || !frontSeen)
        {
            _textured.Add(new PendingDraw(_drawer.Decals.Back, model, tint, 0f, 1f, DrawKind.Textured, depth, texture));
        }
    }

    /// <summary>
    /// Beams and halos. A beam the eye is about to pass through fades away first: from
    /// inside, a cone of light would only be a haze over the whole view, and the costliest draw
    /// of the frame for a software renderer.
    /// </summary>
    private void CollectLight(MeshVisual visual, Matrix4x4 anchorWorld, ViewFrustum frustum)
    {
        Vector3 size = visual.Size.ToNumerics();
        bool beam = visual.Look is StageLook.Beam;
        Matrix4x4 model = ViewMath.Model(visual, new Vector3(size.X, beam ? size.Y : 1f, size.Z), anchorWorld);
        if (!frustum.MayContain(model.Translation, 0.5f * size.Length(), out float depth))
        {
            return;
        }

        Rgba color = visual.Color;
        if (beam)
        {
            Vector3 narrow = Vector3.Transform(new Vector3(0f, -0.5f, 0f), model);
            Vector3 wide = Vector3.Transform(new Vector3(0f, 0.5f, 0f), model);
            float fade = SmoothStep(2.5f, 7f, DistanceToSegment(_eye, narrow, wide));
            if (fade <= 0.02f)
            {
                return;
            }

            color = color with { A = (byte)Math.Clamp(color.A * fade * _stage.BeamLevel, 0f, 255f) };
            _light.Add(new PendingDraw(_drawer.Decals.Beam, model, color, 0f, 0f, DrawKind.Beam, depth));
            return;
        }

        _light.Add(new PendingDraw(_drawer.Decals.Floor, model, color, 0f, 0f, DrawKind.Light, depth, _textures.Bar));
    }

    private void CollectGroup(SceneObject owner, EngineTransform anchor, Matrix4x4 anchorWorld, ViewFrustum frustum)
    {
        if (_group.Count > 1 && _merged.Find(owner, anchor, _group) is { } merged)
        {
            Vector3 center = Vector3.Transform(merged.Center, anchorWorld);
            if (frustum.MayContain(center, merged.Radius, out float depth))
            {
                for (int i = 0; i < merged.Chunks.Count; i++)
                {
                    _opaque.Add(new PendingDraw(merged.Chunks[i], anchorWorld, default, 0f, 0f, DrawKind.Merged, depth));
                }
            }

            return;
        }

        foreach (MeshVisual visual in _group)
        {
            CollectSingle(visual, anchorWorld, frustum, _opaque);
        }
    }

    /// <summary>The audience, a stretch of the hall at a time: in full near the eye, as pictures farther away.</summary>
    private void CollectCrowd(SceneObject owner, EngineTransform anchor, Matrix4x4 anchorWorld, ViewFrustum frustum)
    {
        if (_crowd.Find(owner, anchor, _rows, _stage.Look.Light) is not { } crowd)
        {
            return;
        }

        if (!FullCrowdUpClose && crowd.Atlas is { } atlas && crowd.Whole.Pictures is { } everyone)
        {
            Vector3 middle = Vector3.Transform(crowd.Whole.Center, anchorWorld);
            if (frustum.MayContain(middle, crowd.Whole.Radius, out float wholeDepth))
            {
                _opaque.Add(new PendingDraw(crowd.Whole.Benches, anchorWorld, default, 0f, 0f, DrawKind.Merged, wholeDepth));
                CollectPictures(everyone, anchorWorld, wholeDepth, atlas);
            }

            return;
        }

        foreach (CrowdChunk chunk in crowd.Chunks)
        {
            Vector3 center = Vector3.Transform(chunk.Center, anchorWorld);
            if (!frustum.MayContain(center, chunk.Radius, out float depth))
            {
                continue;
            }

            float distance = MathF.Max(0f, Vector3.Distance(center, _eye) - (chunk.Radius * 0.5f));
            if (distance < CrowdNear || crowd.Atlas is null || chunk.Pictures is not { } pictures)
            {
                // A stretch in full moves as one, by a number of its own from where it is.
                float phase = MathF.Abs((chunk.Center.Z * 0.37f) + (chunk.Center.X * 0.11f)) % 1f * MathF.Tau;
                _opaque.Add(new PendingDraw(chunk.FiguresIn(_mood.PoseOf(phase)), anchorWorld, default, 0f, 0f, DrawKind.Crowd, depth));
                continue;
            }

            _opaque.Add(new PendingDraw(chunk.Benches, anchorWorld, default, 0f, 0f, DrawKind.Merged, depth));
            CollectPictures(pictures, anchorWorld, depth, crowd.Atlas);
        }
    }

    /// <summary>Figures as pictures, and the flashes of their phones while phones are up.</summary>
    private void CollectPictures(Mesh pictures, Matrix4x4 anchorWorld, float depth, CrowdAtlas atlas)
    {
        _opaque.Add(new PendingDraw(pictures, anchorWorld, default, 0f, 0f, DrawKind.CrowdPictures, depth, atlas.Texture, atlas.Rows));
        if (_mood.Phones > 0f)
        {
            _light.Add(new PendingDraw(pictures, anchorWorld, default, 0f, 0f, DrawKind.CrowdFlashes, depth, _textures.Dot));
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
            into.Add(new PendingDraw(shape.Mesh, model, visual.Color, visual.Gloss, visual.Glow, DrawKind.Shape, depth));
        }
    }

    private void DrawAll(List<PendingDraw> draws)
    {
        foreach (PendingDraw draw in draws)
        {
            switch (draw.Kind)
            {
                case DrawKind.Merged:
                    _drawer.DrawMerged(draw.Mesh, draw.Model);
                    break;
                case DrawKind.Crowd:
                    _drawer.DrawMerged(draw.Mesh, draw.Model, ReducedMotion ? 0f : CrowdSway);
                    break;
                case DrawKind.CrowdPictures:
                    _drawer.DrawCrowdPictures(draw.Mesh, draw.Model, draw.Texture, ReducedMotion ? 0f : CrowdSway, _mood.Uniform, CrowdAtlas.SheetLayout(draw.Variant));
                    break;
                case DrawKind.CrowdFlashes when !ReducedMotion:
                    _drawer.DrawCrowdFlashes(draw.Mesh, draw.Model, draw.Texture, CrowdSway, _mood.Uniform);
                    break;
                case DrawKind.Textured:
                    _drawer.DrawTextured(draw.Mesh, draw.Model, draw.Texture, ColorConvert.ToColor(draw.Color));
                    break;
                case DrawKind.Beam:
                    _drawer.DrawLight(draw.Mesh, draw.Model, null, ColorConvert.ToColor(draw.Color), beam: true);
                    break;
                case DrawKind.Light:
                    _drawer.DrawLight(draw.Mesh, draw.Model, draw.Texture, ColorConvert.ToColor(draw.Color), beam: false);
                    break;
                case DrawKind.Glow:
                    _drawer.DrawGlow(draw.Mesh, draw.Model, draw.Texture, Color.White);
                    break;
                default:
                    _drawer.Draw(draw.Mesh, draw.Model, draw.Color, draw.Gloss, draw.Glow);
                    break;
            }
        }
    }

    private static float DistanceToSegment(Vector3 point, Vector3 a, Vector3 b)
    {
        Vector3 along = b - a;
        float t = Math.Clamp(Vector3.Dot(point - a, along) / MathF.Max(along.LengthSquared(), 1e-6f), 0f, 1f);
        return Vector3.Distance(point, a + (along * t));
    }

    private static float SmoothStep(float from, float to, float value)
    {
        float t = Math.Clamp((value - from) / (to - from), 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    public void Dispose()
    {
        _crowd.Dispose();
        _stage.Dispose();
        _textures.Dispose();
    }
}
