using System.Numerics;
using Raylib_cs;
using RunwayDuel.Desktop.Rendering.Characters.Bodies;
using RunwayDuel.Desktop.Rendering.Characters.Faces;
using RunwayDuel.Desktop.Rendering.Characters.Garments;
using RunwayDuel.Desktop.Rendering.Characters.Meshes;
using RunwayDuel.Desktop.Rendering.Characters.Wardrobe;
using RunwayDuel.Desktop.Rendering.Geometry;
using RunwayDuel.Desktop.Rendering.Shaders;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Events;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Engine.Visuals;
using RunwayDuel.Game.Events;
using RunwayDuel.Game.Looks;
using RunwayDuel.Game.Runway;

namespace RunwayDuel.Desktop.Rendering.Characters;

/// <summary>
/// Draws the figures of the scene, skinned on the GPU: the models' smooth bodies and the garments
/// fitted to them. Every figure visual met in a frame is found its figure (its bones and style,
/// found once) and its mesh (made once per style, or per garment and style); each figure is drawn
/// with a palette read from its bones' world transforms, its body and then all it wears. The
/// faces follow the game's events (a smile for the winner, tears for the loser) and blink on a
/// cosmetic clock of their own. It reads the scene and changes nothing in it.
/// </summary>
public sealed unsafe class FigureRenderer : IDisposable
{
    /// <summary>A sphere round the hips this big holds a figure in any pose, for culling.</summary>
    private const float CullRadius = 1.3f;

    private const int ForgetAfterFrames = 120;

    private static readonly Matrix4x4[] RestPalette = [.. Enumerable.Repeat(Matrix4x4.Identity, SkinBones.Count)];

    private readonly FigureShader _shader;
    private readonly Dictionary<FigureStyle, BodyAssets> _bodies = [];
    private readonly Dictionary<FigureStyle, BodySurface> _surfaces = [];
    private readonly Dictionary<(FigureStyle Style, GarmentKey Key), GarmentAssets?> _garments = [];
    private readonly Dictionary<SceneObject, FigureEntry> _figures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<MeshVisual, (FigureEntry Figure, GarmentAssets? Garment)> _worn = new(ReferenceEqualityComparer.Instance);
    private readonly List<FigureEntry> _drawn = [];
    private readonly List<SceneObject> _stale = [];
    private readonly List<MeshVisual> _staleWorn = [];
    private readonly Shader _defaultShader;
    private readonly Texture2D _defaultTexture;
    private Material _material;
    private bool? _playerWon;
    private long _frame;
    private int _seeds = 17;

    /// <param name="shaderFolder">Where the shipped shaders are.</param>
    public FigureRenderer(string shaderFolder)
    {
        _shader = FigureShader.Load(shaderFolder);
        _material = Raylib.LoadMaterialDefault();
        _defaultShader = _material.Shader;
        _defaultTexture = _material.Maps[(int)MaterialMapIndex.Albedo].Texture;
        _material.Shader = _shader.Shader;
        Prepare(FigureStyles.All);
    }

    /// <summary>Draw calls the last frame made for figures.</summary>
    public int DrawnCount { get; private set; }

    /// <summary>The faces follow the verdict from now on, and calm down again with each level.</summary>
    public void Listen(EventHub events)
    {
        events.Subscribe<VerdictGiven>(e => _playerWon = e.PlayerWins);
        events.Subscribe<LevelLoaded>(_ => _playerWon = null);
    }

    public void BeginFrame()
    {
        _frame++;
        _drawn.Clear();
    }

    /// <summary>Takes a visual of a figure's look into this frame.</summary>
    /// <returns>Whether the visual was a figure's, which nothing else is to draw.</returns>
    public bool Collect(MeshVisual visual, ViewFrustum frustum)
    {
        if (visual.Look is not FigureLook look)
        {
            return false;
        }

        if (look == FigureLook.Body)
        {
            if (FigureOf(visual.SceneObject) is { } figure)
            {
                Worn(figure);
                figure.LastSeen = _frame;
                if (frustum.MayContain(figure.Center, CullRadius, out _))
                {
                    _drawn.Add(figure);
                }
            }

            return true;
        }

        if (GarmentOf(visual) is ({ } wearer, { } garment))
        {
            Worn(wearer).Add(garment);
        }

        return true;
    }

    /// <summary>Draws the figures taken this frame; call within the scene's pass, after the opaque stage.</summary>
    public void Draw(LightRig rig, Vector3 eye, double time)
    {
        DrawnCount = 0;
        if (_drawn.Count == 0)
        {
            return;
        }

        _shader.SetPass(rig, eye);
        foreach (FigureEntry figure in _drawn)
        {
            if (!_bodies.TryGetValue(figure.Style, out BodyAssets? body))
            {
                continue;
            }

            List<GarmentAssets> worn = Worn(figure);
            figure.UpdatePalette(BindPose.Standard, worn.Count > 0 ? figure.HeelHeight : 0f, worn.Count > 0 ? figure.SoleThickness : 0f);
            figure.Face.Mood = MoodOf(figure);
            _shader.SetPalette(figure.Palette);
            Rgba ownHair = worn.Select(g => g.Design.HairColor).FirstOrDefault(c => c is not null) ?? figure.Style.Hair;
            _shader.SetFigure(FaceSheet.Tile(figure.Face.At(time)), ToDisplay(ownHair));
            DrawBody(body);
            DrawGarments(figure.Worn);
        }

        // What light goes through comes last, over everything opaque of every figure.
        foreach (FigureEntry figure in _drawn)
        {
            if (figure.Worn.Any(g => g.Clear is not null))
            {
                _shader.SetPalette(figure.Palette);
                DrawClear(figure.Worn);
            }
        }
    }

    public void EndFrame()
    {
        _stale.Clear();
        foreach ((SceneObject root, FigureEntry figure) in _figures)
        {
            if (_frame - figure.LastSeen > ForgetAfterFrames)
            {
                _stale.Add(root);
            }
        }

        foreach (SceneObject root in _stale)
        {
            _figures.Remove(root);
        }

        _staleWorn.Clear();
        foreach ((MeshVisual visual, (FigureEntry figure, _)) in _worn)
        {
            if (!_figures.ContainsKey(figure.Root))
            {
                _staleWorn.Add(visual);
            }
        }

        foreach (MeshVisual visual in _staleWorn)
        {
            _worn.Remove(visual);
        }
    }

    /// <summary>Makes the bodies of these styles now (they take a moment each), side by side, rather than when they are first seen.</summary>
    public void Prepare(IEnumerable<FigureStyle> styles)
    {
        FigureStyle[] missing = [.. styles.Distinct().Where(s => !_bodies.ContainsKey(s))];
        var built = new (BodyMesh Body, FigureGeometry Geometry, byte[] Faces)[missing.Length];
        Parallel.For(0, missing.Length, i =>
        {
            BodyMesh body = BodyBuilder.Build(missing[i]);
            built[i] = (body, BodyGeometry.From(body), FaceSheet.Paint(missing[i]));
        });

        for (int i = 0; i < missing.Length; i++)
        {
            _bodies[missing[i]] = new BodyAssets(built[i].Body, FigureMeshUpload.Upload(built[i].Geometry), FaceTexture(built[i].Faces));
            _surfaces[missing[i]] = new BodySurface(built[i].Body);
        }
    }

    /// <summary>The box a fitted garment takes in the bind pose, in its model's axes, for framing its picture.</summary>
    public bool TryRestBounds(MeshVisual visual, out Vector3 min, out Vector3 max)
    {
        (min, max) = (Vector3.Zero, Vector3.Zero);
        if (visual.Look is not (FigureLook.Garment or FigureLook.BaseLayer) || GarmentOf(visual) is not (_, { } garment))
        {
            return false;
        }

        (min, max) = (garment.Min, garment.Max);
        return true;
    }

    /// <summary>
    /// Draws a fitted garment on its own as it hangs in the bind pose, in its model's axes, within a
    /// pass the caller has begun: the choice panel's picture of it.
    /// </summary>
    public bool DrawAtRest(MeshVisual visual, LightRig rig, Vector3 eye)
    {
        if (GarmentOf(visual) is not (_, { } garment))
        {
            return false;
        }

        _shader.SetPass(rig, eye);
        _shader.SetPalette(RestPalette);
        DrawGarments([garment]);
        DrawClear([garment]);
        return true;
    }

    private void DrawBody(BodyAssets body)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = body.Faces;
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = Color.White;
        Raylib.DrawMesh(body.Mesh, _material, Matrix4x4.Identity);
        DrawnCount++;
    }

    /// <summary>Cloth is open and its inside shows at a neckline or under a hem, so both sides are drawn.</summary>
    private void DrawGarments(List<GarmentAssets> garments)
    {
        if (garments.Count == 0)
        {
            return;
        }

        Rlgl.DisableBackfaceCulling();
        foreach (GarmentAssets garment in garments)
        {
            Raylib.DrawMesh(garment.Mesh, _material, Matrix4x4.Identity);
            DrawnCount++;
        }

        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Lenses and the like: blended over what is behind them, hiding nothing in the depth buffer.</summary>
    private void DrawClear(List<GarmentAssets> garments)
    {
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.Alpha);
        Rlgl.DisableDepthMask();
        foreach (GarmentAssets garment in garments)
        {
            if (garment.Clear is { } clear)
            {
                Raylib.DrawMesh(clear, _material, Matrix4x4.Identity);
                DrawnCount++;
            }
        }

        Rlgl.EnableDepthMask();
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>What a figure wears this frame, emptied the first time it is asked in a frame.</summary>
    private List<GarmentAssets> Worn(FigureEntry figure)
    {
        if (figure.WornFrame != _frame)
        {
            figure.Worn.Clear();
            figure.WornFrame = _frame;
        }

        return figure.Worn;
    }

    private FigureEntry? FigureOf(SceneObject root)
    {
        if (_figures.TryGetValue(root, out FigureEntry? figure))
        {
            return figure;
        }

        MeshVisual? body = root.Components.OfType<MeshVisual>().FirstOrDefault(v => v.Look is FigureLook.Body);
        if (body is null || FigureEntry.FindBones(root) is not { } bones)
        {
            return null;
        }

        FigureStyle style = FigureStyles.At(body.LookVariant);
        Prepare([style]);
        figure = new FigureEntry(root, bones, style, root.Tag == SceneTags.Player, _seeds++);
        _figures[root] = figure;
        return figure;
    }

    /// <summary>The figure a garment visual is worn by (the nearest object above it with a body) and the garment fitted to that figure.</summary>
    private (FigureEntry? Figure, GarmentAssets? Garment) GarmentOf(MeshVisual visual)
    {
        if (_worn.TryGetValue(visual, out (FigureEntry Figure, GarmentAssets? Garment) known) && _figures.ContainsKey(known.Figure.Root))
        {
            return known;
        }

        FigureEntry? figure = null;
        for (SceneObject? node = visual.SceneObject; node is not null && figure is null; node = node.Parent)
        {
            if (node.Components.OfType<MeshVisual>().Any(v => v.Look is FigureLook.Body))
            {
                figure = FigureOf(node);
            }
        }

        if (figure is null)
        {
            return (null, null);
        }

        GarmentKey? key = visual.Look switch
        {
            FigureLook.BaseLayer => new GarmentKey(null, visual.LookVariant),
            _ => visual.SceneObject.GetComponent<WornItem>() is { } worn ? new GarmentKey(worn.Item, -1) : null,
        };
        GarmentAssets? garment = key is { } k ? Garment(figure.Style, k) : null;
        _worn[visual] = (figure, garment);
        return (figure, garment);
    }

    private GarmentAssets? Garment(FigureStyle style, GarmentKey key)
    {
        if (_garments.TryGetValue((style, key), out GarmentAssets? known))
        {
            return known;
        }

        GarmentDesign? design = key.Item is { } item ? WardrobeCatalogue.Find(item) : BaseLayers.For(key.BaseCategory);
        GarmentAssets? garment = null;
        if (design is not null && _surfaces.TryGetValue(style, out BodySurface? surface))
        {
            FigureGeometry geometry = design.Build(surface);
            if (geometry.VertexCount > 0)
            {
                (Vector3 min, Vector3 max) = geometry.Bounds();
                (FigureGeometry solid, FigureGeometry? clear) = geometry.Partition((int)FabricKind.Glass);
                garment = new GarmentAssets(design, FigureMeshUpload.Upload(solid), clear is null ? null : FigureMeshUpload.Upload(clear), min, max);
            }
        }

        _garments[(style, key)] = garment;
        return garment;
    }

    private FaceExpression MoodOf(FigureEntry figure) => _playerWon switch
    {
        null => FaceExpression.Neutral,
        bool won when won == figure.IsPlayer => FaceExpression.Smile,
        _ => FaceExpression.Cry,
    };

    private static Texture2D FaceTexture(byte[] pixels)
    {
        fixed (byte* data = pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = FaceSheet.Width,
                Height = FaceSheet.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            Texture2D texture = Raylib.LoadTextureFromImage(image);
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }

    private static Vector3 ToDisplay(Rgba color) => new(color.R / 255f, color.G / 255f, color.B / 255f);

    public void Dispose()
    {
        foreach (BodyAssets body in _bodies.Values)
        {
            body.Dispose();
        }

        foreach (GarmentAssets? garment in _garments.Values)
        {
            garment?.Dispose();
        }

        _bodies.Clear();
        _garments.Clear();
        _material.Shader = _defaultShader;
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _defaultTexture;
        Raylib.UnloadMaterial(_material);
        _shader.Dispose();
    }

    /// <summary>A garment by what it is: an item of the wardrobe, or the base layer standing in for a category.</summary>
    private readonly record struct GarmentKey(ItemPictureId? Item, int BaseCategory);
}
