using System.Numerics;
using Raylib_cs;
using RunwayDuel.Desktop.Rendering.Characters.Bodies;
using RunwayDuel.Desktop.Rendering.Characters.Faces;
using RunwayDuel.Desktop.Rendering.Characters.Meshes;
using RunwayDuel.Desktop.Rendering.Geometry;
using RunwayDuel.Desktop.Rendering.Shaders;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Events;
using RunwayDuel.Engine.Visuals;
using RunwayDuel.Game.Events;
using RunwayDuel.Game.Looks;
using RunwayDuel.Game.Runway;

namespace RunwayDuel.Desktop.Rendering.Characters;

/// <summary>
/// Draws the figures of the scene, the models' smooth bodies, skinned on the GPU: every body
/// visual met in a frame is found its bones and its style's body (made once per style), and is
/// drawn with a palette read from its bones' world transforms. The faces follow the game's events
/// (a smile for the winner, tears for the loser) and blink on a cosmetic clock of their own. It
/// reads the scene and changes nothing in it.
/// </summary>
public sealed unsafe class FigureRenderer : IDisposable
{
    /// <summary>A sphere round the hips this big holds a figure in any pose, for culling.</summary>
    private const float CullRadius = 1.3f;

    private const int ForgetAfterFrames = 120;

    private readonly FigureShader _shader;
    private readonly Dictionary<FigureStyle, BodyAssets> _bodies = [];
    private readonly Dictionary<SceneObject, FigureEntry> _figures = new(ReferenceEqualityComparer.Instance);
    private readonly List<FigureEntry> _drawn = [];
    private readonly List<SceneObject> _stale = [];
    private Material _material;
    private readonly Shader _defaultShader;
    private readonly Texture2D _defaultTexture;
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

    /// <summary>Figures drawn in the last frame.</summary>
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

        if (look != FigureLook.Body)
        {
            return true;
        }

        FigureEntry? figure = Find(visual);
        if (figure is null)
        {
            return true;
        }

        figure.LastSeen = _frame;
        if (frustum.MayContain(figure.Center, CullRadius, out _))
        {
            _drawn.Add(figure);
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

            figure.UpdatePalette(BindPose.Standard);
            figure.Face.Mood = MoodOf(figure);
            _shader.SetPalette(figure.Palette);
            _shader.SetFigure(FaceSheet.Tile(figure.Face.At(time)), ToDisplay(figure.Style.Hair));
            _material.Maps[(int)MaterialMapIndex.Albedo].Texture = body.Faces;
            _material.Maps[(int)MaterialMapIndex.Albedo].Color = Color.White;
            Raylib.DrawMesh(body.Mesh, _material, Matrix4x4.Identity);
            DrawnCount++;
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
        }
    }

    private FigureEntry? Find(MeshVisual visual)
    {
        SceneObject root = visual.SceneObject;
        if (_figures.TryGetValue(root, out FigureEntry? figure))
        {
            return figure;
        }

        if (FigureEntry.FindBones(root) is not { } bones)
        {
            return null;
        }

        FigureStyle style = FigureStyles.At(visual.LookVariant);
        Prepare([style]);
        figure = new FigureEntry(root, bones, style, root.Tag == SceneTags.Player, _seeds++);
        _figures[root] = figure;
        return figure;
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

    private static Vector3 ToDisplay(RunwayDuel.Engine.Mathematics.Rgba color) => new(color.R / 255f, color.G / 255f, color.B / 255f);

    public void Dispose()
    {
        foreach (BodyAssets body in _bodies.Values)
        {
            body.Dispose();
        }

        _bodies.Clear();
        _material.Shader = _defaultShader;
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _defaultTexture;
        Raylib.UnloadMaterial(_material);
        _shader.Dispose();
    }
}
