using System.Numerics;
using Raylib_cs;
using RunwayDuel.Desktop.Rendering.Geometry;
using RunwayDuel.Desktop.Rendering.Lighting;
using RunwayDuel.Desktop.Rendering.Shaders;
using RunwayDuel.Desktop.Rendering.Stage;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Events;
using RunwayDuel.Engine.Visuals;
using RunwayDuel.Game.Looks;
using RunwayDuel.Game.Runway;

using EngineTransform = RunwayDuel.Engine.Core.Transform;

namespace RunwayDuel.Desktop.Rendering;

/// <summary>
/// The stage set's part of the 3D pass: the light of the set's rig as the show has it this frame
/// (follow spots, rim, flashes), the floors drawn in their materials, the set pieces built from the
/// kit, and the flashes themselves. The scene renderer hands it the looks that are its own and
/// draws what it collects in the pass's order.
/// </summary>
internal sealed class StagePass : IDisposable
{
    /// <summary>How dark a model's contact shadow is at its middle.</summary>
    private const float ShadowDepth = 0.62f;

    private const float ShadowWidth = 1.05f;

    /// <summary>Above the floor, to stay clear of it in the depth buffer.</summary>
    private const float DecalLift = 0.012f;

    /// <summary>GL's blend factors for the spot's pool: the floor's colour times the light, added to itself.</summary>
    private const int DestinationColor = 0x0306;
    private const int One = 1;
    private const int Add = 0x8006;

    /// <summary>
    /// A zone of set pieces whose nearest edge is farther from the eye than this is drawn as seen
    /// from across the hall; there a bead of a flower is a pixel.
    /// </summary>
    private const float FarZoneFrom = 12f;

    private readonly MeshDrawer _drawer;
    private readonly SurfaceShader _surfaces;
    private readonly SurfaceTextures _textures = new();
    private readonly SetPieceCache _pieceZones;
    private readonly ShowLighting _show = new();
    private readonly CameraFlashes _flashes = new();
    private readonly List<MeshVisual> _pieces = [];
    private readonly List<PendingDraw> _surfaceDraws = [];
    private readonly Mesh _flashMesh = KitShapes.GlowCross.Upload();
    private StageDressing? _dressing;
    private CharacterManager? _player;
    private NpcController? _rival;
    private readonly Texture2D _glowTexture;
    private readonly Texture2D _discTexture;

    /// <summary>Where each spot's pool falls this frame, kept from frame to frame.</summary>
    private (Vector3 Floor, FollowSpot Spot, SurfaceMaterial Material)[] _places = [];
    private double _now;
    private Vector3 _eye;

    /// <param name="glowTexture">A bright core with a soft tail, for glows and glints.</param>
    /// <param name="discTexture">A wide soft disc, for pools and shadows.</param>
    /// <param name="allowance">What building a frame may do, shared with the rest of the scene's caches.</param>
    public StagePass(MeshDrawer drawer, string shaderFolder, Texture2D glowTexture, Texture2D discTexture, BuildAllowance allowance)
    {
        _pieceZones = new SetPieceCache { Allowance = allowance };
        _drawer = drawer;
        _surfaces = SurfaceShader.Load(shaderFolder);
        _glowTexture = glowTexture;
        _discTexture = discTexture;
    }

    /// <summary>The set's rig and sky as meant, before the show's levels.</summary>
    public StageRig Look { get; private set; } = StageRigs.Hall;

    /// <summary>The rig as the show has it this frame, for every shader of the pass.</summary>
    public LightRig Rig { get; private set; } = StageRigs.Hall.Light;

    /// <summary>How strongly the rig's beams show this frame: brighter as the show nears its peak.</summary>
    public float BeamLevel { get; private set; } = 1f;

    public void Listen(EventHub events, Func<double> clock) => _show.Listen(events, clock);

    public void BeginFrame(Scene scene, Vector3 eye, double now)
    {
        _now = now;
        _eye = eye;
        _pieceZones.BeginFrame();
        if (_dressing is not { IsAlive: true })
        {
            _dressing = scene.FindObjectOfType<StageDressing>();
        }

        if (_player is not { IsAlive: true } || _rival is not { IsAlive: true })
        {
            _player = scene.FindObjectOfType<CharacterManager>();
            _rival = scene.FindObjectOfType<NpcController>();
        }

        Look = _dressing is { } dressing ? StageRigs.For(dressing.Set) : StageRigs.Hall;
        Vector3? player = Feet(_player);
        Vector3? rival = Feet(_rival);
        ShowLevels levels = _show.LevelsAt(now);
        Vector3? posing = levels.RivalSpot > levels.PlayerSpot ? rival ?? player : player ?? rival;
        if (posing is Vector3 subject)
        {
            _flashes.Advance(now, NoFlashes ? 0f : levels.FlashesPerSecond, subject, eye);
        }

        Rig = RigComposer.Compose(Look, levels, player, rival, eye, _flashes.Brightest(now));
        BeamLevel = levels.Beams;
    }

    /// <returns>True when the visual's look is the stage's to draw.</returns>
    public bool Collect(MeshVisual visual, Matrix4x4 anchorWorld, ViewFrustum frustum)
    {
        switch (visual.Look)
        {
            case StageLook.Piece:
                _pieces.Add(visual);
                return true;
            case StageLook.Surface:
                CollectSurface(visual, anchorWorld, frustum);
                return true;
            default:
                return false;
        }
    }

    /// <summary>The pieces gathered for one anchor of an object, as one merged zone.</summary>
    public void EndAnchor(SceneObject owner, EngineTransform anchor, Matrix4x4 anchorWorld, ViewFrustum frustum, List<PendingDraw> opaque, List<PendingDraw> light)
    {
        if (_pieces.Count == 0)
        {
            return;
        }

        if (_pieceZones.Find(owner, anchor, _pieces) is not { } zone)
        {
            _pieces.Clear();
            return;
        }

        Vector3 center = Vector3.Transform(zone.Center, anchorWorld);
        if (!frustum.MayContain(center, zone.Radius, out float depth))
        {
            _pieces.Clear();
            return;
        }

        IReadOnlyList<Mesh> solid = (Vector3.Distance(_eye, center) - zone.Radius > FarZoneFrom ? _pieceZones.FarSolid(zone) : null) ?? zone.Solid;
        _pieces.Clear();

        for (int i = 0; i < solid.Count; i++)
        {
            opaque.Add(new PendingDraw(solid[i], anchorWorld, default, 0f, 0f, DrawKind.Merged, depth));
        }

        for (int i = 0; i < zone.Glow.Count; i++)
        {
            light.Add(new PendingDraw(zone.Glow[i], anchorWorld, default, 0f, 0f, DrawKind.Glow, depth, _glowTexture));
        }
    }

    public void SetPass(Vector3 eye) => _surfaces.SetPass(Rig, eye, (float)(_now % 3600.0));

    /// <summary>
    /// Floors after everything that stands on them, so that what stands has claimed its pixels
    /// first; the higher ones first, as a raised deck covers the floor below it.
    /// </summary>
    public void DrawSurfaces()
    {
        _surfaceDraws.Sort((a, b) => a.Depth.CompareTo(b.Depth));
        foreach (PendingDraw draw in _surfaceDraws)
        {
            SurfaceMaterial material = SurfaceMaterial.For((SurfaceLook)draw.Variant);
            _surfaces.Draw(draw.Mesh, draw.Model, draw.Texture, ColorConvert.ToColor(draw.Color), material.Pattern, material.Finish);
        }
    }

    /// <summary>
    /// Under each model, on whatever floor it stands on: its soft contact shadow, the pool of its
    /// follow spot, which brightens the floor by the floor's own colour (a dark floor stays dark
    /// where a pale one glows), and on a glossy floor the spot's lamp mirrored between the model
    /// and the eye with a soft streak of the lit model toward it. Drawn after the floors, before
    /// anything see-through.
    /// </summary>
    public void DrawModelLight(Vector3 eye)
    {
        if (Rig.Spots.Count == 0)
        {
            return;
        }

        Rlgl.DisableDepthMask();
        if (_places.Length < Rig.Spots.Count)
        {
            _places = new (Vector3, FollowSpot, SurfaceMaterial)[Rig.Spots.Count];
        }

        var places = _places;
        int count = 0;
        for (int i = 0; i < Rig.Spots.Count; i++)
        {
            FollowSpot spot = Rig.Spots[i];
            Vector3 feet = spot.Target - (Vector3.UnitY * 0.1f);
            if (FloorUnder(feet) is not float top)
            {
                continue;
            }

            places[count++] = (feet with { Y = top + DecalLift }, spot, MaterialUnder(feet));
        }

        Rlgl.SetBlendFactors(DestinationColor, One, Add);
        Raylib.BeginBlendMode(BlendMode.Custom);
        foreach ((Vector3 floor, FollowSpot spot, _) in places.AsSpan(0, count))
        {
            float size = RigComposer.PoolRadius * 2.6f;
            Matrix4x4 pool = Matrix4x4.CreateScale(size, 1f, size) * Matrix4x4.CreateTranslation(floor + (Vector3.UnitY * 0.002f));
            _drawer.DrawLight(_drawer.Decals.Floor, pool, _discTexture, Light(spot.Color * (0.42f * spot.Strength)), beam: false);
        }

        Raylib.EndBlendMode();

        // Over the pool, so that the light does not wash out the shadow it throws.
        foreach ((Vector3 floor, _, _) in places.AsSpan(0, count))
        {
            Matrix4x4 shadow = Matrix4x4.CreateScale(ShadowWidth, 1f, ShadowWidth * 0.8f) * Matrix4x4.CreateTranslation(floor);
            _drawer.DrawLight(_drawer.Decals.Floor, shadow, _discTexture, new Color(0, 0, 0, (int)(255f * ShadowDepth)), beam: false);
        }

        Raylib.BeginBlendMode(BlendMode.Additive);
        foreach ((Vector3 floor, FollowSpot spot, SurfaceMaterial material) in places.AsSpan(0, count))
        {
            if (material.Gloss < 0.4f)
            {
                continue;
            }

            // Toward the eye along the floor, the way a reflection stretches on a floor that is not a perfect mirror.
            Vector3 toward = eye - floor;
            toward.Y = 0f;
            if (toward.LengthSquared() < 1e-4f)
            {
                continue;
            }

            float yaw = MathF.Atan2(toward.X, toward.Z);
            float shine = material.Gloss * MathF.Min(spot.Strength, 2f);
            Matrix4x4 streak = Matrix4x4.CreateScale(0.8f, 1f, 2.6f) * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(floor + (Vector3.Normalize(toward) * 1.1f) + (Vector3.UnitY * 0.004f));
            _drawer.DrawLight(_drawer.Decals.Floor, streak, _discTexture, Light(spot.Color * (0.16f * shine)), beam: false);
            Vector3 glint = MirrorPoint(spot.Lamp, eye, floor.Y);
            Matrix4x4 lamp = Matrix4x4.CreateScale(0.9f, 1f, 1.8f) * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(glint with { Y = floor.Y + 0.006f });
            _drawer.DrawLight(_drawer.Decals.Floor, lamp, _glowTexture, Light(spot.Color * (0.35f * shine)), beam: false);
        }

        Raylib.EndBlendMode();
        Rlgl.EnableDepthMask();
    }

    /// <summary>Where on a level floor the eye sees a lamp mirrored.</summary>
    public static Vector3 MirrorPoint(Vector3 lamp, Vector3 eye, float floorY)
    {
        float lampHeight = MathF.Max(lamp.Y - floorY, 0.01f);
        float eyeHeight = MathF.Max(eye.Y - floorY, 0.01f);
        Vector3 point = Vector3.Lerp(eye, lamp, eyeHeight / (eyeHeight + lampHeight));
        return point with { Y = floorY };
    }

    /// <summary>No photographers' flashes go off: with reduced motion the show keeps its light but drops the strobing.</summary>
    public bool NoFlashes { get; set; }

    /// <summary>The photographers' flashes as bursts of light, inside the pass's light.</summary>
    public void DrawFlashes()
    {
        IReadOnlyList<(double Born, Vector3 Where)> alight = _flashes.Alight;
        for (int i = 0; i < alight.Count; i++)
        {
            (double born, Vector3 where) = alight[i];
            float strength = CameraFlashes.StrengthAt(born, _now) / CameraFlashes.PeakStrength;
            if (strength < 0.02f)
            {
                continue;
            }

            Matrix4x4 model = Matrix4x4.CreateScale(0.5f + (1.3f * strength)) * Matrix4x4.CreateTranslation(where);
            _drawer.DrawGlow(_flashMesh, model, _glowTexture, new Color(255, 255, 255, (int)(255f * MathF.Min(1f, strength * 1.4f))));
        }
    }

    public int SurfaceCount => _surfaceDraws.Count;

    /// <summary>The set pieces built for the level that was left, let go before the next level's are built.</summary>
    public void ForgetPieces() => _pieceZones.ForgetAll();

    /// <summary>Zones of set pieces built so far; it grows in a frame that builds one.</summary>
    public int ZonesMade => _pieceZones.Made;

    public void EndFrame()
    {
        _surfaceDraws.Clear();
        _pieces.Clear();
        _pieceZones.EndFrame();
    }

    private void CollectSurface(MeshVisual visual, Matrix4x4 anchorWorld, ViewFrustum frustum)
    {
        (UnitShape shape, Vector3 scale) = _drawer.Meshes.Resolve(ShapeKind.Box, visual.Size.ToNumerics());
        Matrix4x4 model = ViewMath.Model(visual, scale, anchorWorld);
        if (!frustum.MayContain(model.Translation, 0.5f * visual.Size.ToNumerics().Length(), out _))
        {
            return;
        }

        float top = model.Translation.Y + (0.5f * visual.Size.y);
        SurfaceLook look = (SurfaceLook)visual.LookVariant;
        _surfaceDraws.Add(new PendingDraw(shape.Mesh, model, visual.Color, 0f, 0f, DrawKind.Shape, -top, _textures.For(look), visual.LookVariant));
    }

    /// <summary>The top of the highest floor under a point that is not above it by more than a step, or null over none.</summary>
    private float? FloorUnder(Vector3 point)
    {
        float? top = null;
        foreach (PendingDraw draw in _surfaceDraws)
        {
            Matrix4x4 model = draw.Model;
            Vector3 center = model.Translation;
            Vector3 half = new Vector3(
                MathF.Abs(model.M11) + MathF.Abs(model.M21) + MathF.Abs(model.M31),
                MathF.Abs(model.M12) + MathF.Abs(model.M22) + MathF.Abs(model.M32),
                MathF.Abs(model.M13) + MathF.Abs(model.M23) + MathF.Abs(model.M33)) / 2f;
            float surface = center.Y + half.Y;
            if (MathF.Abs(point.X - center.X) <= half.X && MathF.Abs(point.Z - center.Z) <= half.Z
                && surface <= point.Y + 0.35f && (top is null || surface > top))
            {
                top = surface;
            }
        }

        return top;
    }

    private SurfaceMaterial MaterialUnder(Vector3 point)
    {
        float? top = FloorUnder(point);
        foreach (PendingDraw draw in _surfaceDraws)
        {
            if (top is float height && MathF.Abs(-draw.Depth - height) < 1e-3f)
            {
                Vector3 center = draw.Model.Translation;
                if (MathF.Abs(point.X - center.X) <= MathF.Abs(draw.Model.M11) / 2f + MathF.Abs(draw.Model.M31) / 2f
                    && MathF.Abs(point.Z - center.Z) <= MathF.Abs(draw.Model.M33) / 2f + MathF.Abs(draw.Model.M13) / 2f)
                {
                    return SurfaceMaterial.For((SurfaceLook)draw.Variant);
                }
            }
        }

        return SurfaceMaterial.For(SurfaceLook.HallFloor);
    }

    /// <summary>A linear light as a colour the blending adds, clamped to what a colour can hold.</summary>
    private static Color Light(Vector3 linear)
    {
        Vector3 c = Vector3.Clamp(linear, Vector3.Zero, Vector3.One) * 255f;
        return new Color((int)c.X, (int)c.Y, (int)c.Z, 255);
    }

    private static Vector3? Feet(Character? model) =>
        model is { IsAlive: true } ? model.Transform.Position.ToNumerics() : null;

    public void Dispose()
    {
        _pieceZones.Dispose();
        Raylib.UnloadMesh(_flashMesh);
        _textures.Dispose();
        _surfaces.Dispose();
    }
}
