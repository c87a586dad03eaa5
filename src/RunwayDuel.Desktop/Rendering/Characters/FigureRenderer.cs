using System.Diagnostics;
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
/// faces follow the game's events (a smile for the winner, tears for the loser, each judge's face
/// as the judge shows it) and blink on a cosmetic clock of their own. It reads the scene and changes nothing in it.
/// </summary>
public sealed unsafe class FigureRenderer : IDisposable
{
    /// <summary>A sphere round the hips this big holds a figure in any pose, for culling.</summary>
    private const float CullRadius = 1.3f;

    /// <summary>A figure drawn smaller than this many pixels tall is drawn from its coarser meshes, whose triangles still are only a few pixels across.</summary>
    public const float CoarseBelowPixels = 420f;

    /// <summary>How much longer the coarse body's edges are than the full one's.</summary>
    private const float Coarseness = 2.2f;

    /// <summary>The share of points round a coarse garment's lofts and tubes.</summary>
    private const float CoarseDetail = 0.5f;

    /// <summary>
    /// A judge sits at the desk, half of them hidden by it and far from the eye in every shot that
    /// is not their own close one, so a judge's coarse body and attire are coarser than a model's.
    /// </summary>
    internal const float JudgeCoarseness = 3.3f;

    /// <summary>The share of points round a judge's coarse attire's lofts and tubes.</summary>
    internal const float JudgeCoarseDetail = 0.3f;

    private const float FigureHeight = 1.8f;

    /// <summary>How much of a judge shows over the desk, seated: the rest of them is never seen.</summary>
    private const float SeatedHeight = 0.9f;

    private const int ForgetAfterFrames = 120;

    private const int StartJudgesAtFrame = 20;

    /// <summary>How long a frame may spend uploading the level's fitted garments.</summary>
    private const double AdoptMillisecondsPerFrame = 2.0;

    private static readonly Matrix4x4[] RestPalette = [.. Enumerable.Repeat(Matrix4x4.Identity, SkinBones.Count)];

    /// <summary>Every bone squashed to a point: a body drawn with it covers no pixel.</summary>
    private static readonly Matrix4x4[] NowherePalette = new Matrix4x4[SkinBones.Count];

    /// <summary>Every style's bodies being made on worker threads since <see cref="StartMakingBodies"/>, for the first renderer to take.</summary>
    private static Task<MadeFigure[]>? _early;

    private readonly FigureShader _shader;
    private readonly MeshDrawer _drawer;
    private readonly Dictionary<(FigureStyle Style, bool Coarse), BodyAssets> _bodies = [];
    private readonly Dictionary<(FigureStyle Style, bool Coarse), BodySurface> _surfaces = [];
    private readonly Dictionary<(FigureStyle Style, GarmentKey Key, bool Coarse), GarmentAssets?> _garments = [];
    private readonly List<GarmentAssets> _wearing = [];
    private readonly List<GarmentAssets> _lookGarments = [];
    private readonly Matrix4x4[] _lookPalette = new Matrix4x4[SkinBones.Count];
    private readonly Dictionary<SceneObject, FigureEntry> _figures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<MeshVisual, (FigureEntry Figure, GarmentKey? Key, GarmentDesign? Design)> _worn = new(ReferenceEqualityComparer.Instance);
    private readonly List<FigureEntry> _drawn = [];
    private readonly NecklacePick _necklace = new();
    private readonly List<SceneObject> _stale = [];
    private readonly List<MeshVisual> _staleWorn = [];
    private readonly Dictionary<SceneObject, FaceExpression> _judgeFaces = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<FigureStyle> _making = [];
    private Task<MadeFigure[]>? _judgesMaking;
    private Queue<MadeFigure>? _judgesMade;
    private Task<FittedGarment[]>? _levelFitting;
    private readonly Queue<FittedGarment> _levelFitted = new();
    private Task<MadeFigure[]>? _earlyStarted;
    private bool? _playerWon;
    private long _frame;
    private int _seeds = 17;

    /// <param name="shaderFolder">Where the shipped shaders are.</param>
    /// <remarks>
    /// Bodies started early by <see cref="StartMakingBodies"/> are taken as they are done (see
    /// <see cref="TakeEarlyBodies"/>); until then, the figures wait unseen. Any style not being
    /// made is made here and now.
    /// </remarks>
    /// <param name="drawer">The pass the figures' programs are first drawn in, to have the driver compile them before they are needed.</param>
    public FigureRenderer(string shaderFolder, MeshDrawer drawer)
    {
        _drawer = drawer;
        _shader = FigureShader.Load(shaderFolder);
        _earlyStarted = _early;
        _early = null;
        if (_earlyStarted is not null)
        {
            _making.UnionWith(FigureStyles.All);
        }

        Prepare(FigureStyles.All);
        _making.UnionWith(FigureStyles.Judges);
    }

    /// <summary>Takes the bodies started before this renderer once they are made.</summary>
    /// <param name="wait">Whether to wait for them; without, a call while they are still being made does nothing.</param>
    /// <returns>Whether every model's body is taken (or none was being made for it).</returns>
    public bool TakeEarlyBodies(bool wait = false)
    {
        if (_earlyStarted is { } early && (wait || early.IsCompleted))
        {
            _earlyStarted = null;
            Adopt(early.GetAwaiter().GetResult());
            _making.ExceptWith(FigureStyles.All);
            WarmUp();
        }

        return _earlyStarted is null;
    }

    /// <summary>
    /// Has the driver compile each of the figure shader's programs for each way a figure is drawn
    /// (into the window and into a picture, solid and see-through) before the first is needed: a
    /// software renderer compiles a program for the state it is drawn in at its first such draw,
    /// and in a frame of the show that took 100 to 200 ms a program. A body is drawn with every
    /// bone squashed to a point, so nothing is seen.
    /// </summary>
    private void WarmUp()
    {
        if (!_bodies.TryGetValue((FigureStyles.Player, false), out BodyAssets? body))
        {
            return;
        }

        RenderTexture2D picture = Raylib.LoadRenderTexture(8, 8);
        LightRig rig = LightRig.Studio;
        Vector3 eye = new(0f, 1f, 3f);
        Matrix4x4 view = Matrix4x4.CreateLookAt(eye, Vector3.Zero, Vector3.UnitY);
        Matrix4x4 projection = Matrix4x4.CreatePerspectiveFieldOfView(1f, 1f, 0.1f, 10f);
        foreach (bool intoPicture in (bool[])[false, true])
        {
            if (intoPicture)
            {
                Raylib.BeginTextureMode(picture);
            }

            _drawer.BeginPass(rig, eye, view, projection);
            _shader.SetPass(rig, eye);
            BindShader();
            _shader.SetPalette(NowherePalette);
            _shader.SetFigure(FaceSheet.Tile(FaceExpression.Smile), Vector3.One);
            foreach ((FabricKind kind, int print) in (ReadOnlySpan<(FabricKind, int)>)[(FabricKind.Skin, 0), (FabricKind.Matte, 0), (FabricKind.Matte, 1)])
            {
                _shader.SetMaterial((int)kind, print);
                Rlgl.ActiveTextureSlot(0);
                Rlgl.EnableTexture(body.Faces.Id);
                Submit(body.Mesh);

                // As what light goes through is drawn.
                Raylib.BeginBlendMode(BlendMode.Alpha);
                Rlgl.DisableDepthMask();
                Submit(body.Mesh);
                Rlgl.EnableDepthMask();
                Raylib.EndBlendMode();
            }

            UnbindShader();
            _drawer.EndPass();
            if (intoPicture)
            {
                Raylib.EndTextureMode();
            }
        }

        Raylib.UnloadRenderTexture(picture);
    }

    /// <summary>
    /// Starts making every style's bodies on worker threads, which is most of the start-up's work
    /// and all of it arithmetic: called before the window opens, it runs while the window, the
    /// game and the fonts are being set up, and the renderer made after only uploads them. Called
    /// from the thread that opens the window, like the renderer itself.
    /// </summary>
    public static void StartMakingBodies() => _early ??= Task.Run(() => Make([.. FigureStyles.All.Distinct()], -1));

    /// <summary>Draw calls the last frame made for figures.</summary>
    public int DrawnCount { get; private set; }

    /// <summary>The faces follow the verdict from now on, and calm down again with each level.</summary>
    public void Listen(EventHub events)
    {
        events.Subscribe<VerdictGiven>(e => _playerWon = e.PlayerWins);
        events.Subscribe<LevelLoaded>(e =>
        {
            _playerWon = null;
            foreach (SceneObject gone in _judgeFaces.Keys.Where(j => j.IsDestroyed || j.IsDestroyRequested).ToList())
            {
                _judgeFaces.Remove(gone);
            }

            FitLevel(e.Level, e.Concept);
        });
        if (events.TryGetLast(out LevelLoaded loaded))
        {
            FitLevel(loaded.Level, loaded.Concept);
        }

        _necklace.Listen(events);
        // A cheer is the open mouth and raised brows of surprise: the judge cannot believe how good it was.
        events.Subscribe<JudgeFaceChanged>(e => _judgeFaces[e.Judge] = e.Face switch
        {
            JudgeFace.Smile => FaceExpression.Smile,
            JudgeFace.Surprise or JudgeFace.Cheer => FaceExpression.Surprise,
            JudgeFace.Frown => FaceExpression.Frown,
            _ => FaceExpression.Neutral,
        });
    }

    public void BeginFrame()
    {
        _frame++;
        _drawn.Clear();

        // The judges are made on a worker once the window is up and drawing, two at a time, so
        // that neither the start nor the menu waits for them; they are first needed when the desk
        // comes into view, some seconds into the show.
        if (_frame == StartJudgesAtFrame)
        {
            _judgesMaking = Task.Run(() => Make(FigureStyles.Judges, 2));
        }

        if (_judgesMaking is { IsCompleted: true } made)
        {
            _judgesMaking = null;
            _judgesMade = new Queue<MadeFigure>(made.Result);
        }

        // One judge a frame: all five taken onto the GPU at once held a frame of the walk for 60 ms.
        if (_judgesMade is { } judges && judges.TryDequeue(out MadeFigure? judge))
        {
            Adopt([judge]);
            _making.Remove(judge.Style);
        }

        AdoptLevelGarments();
    }

    /// <summary>
    /// A new level: the garments of other concepts go (they are made again if a kept look asks
    /// for one), and every item the level may offer is fitted to both models, near and far, on workers.
    /// </summary>
    private void FitLevel(int level, string concept)
    {
        // A level left before its garments were ready leaves them unadopted: its task is dropped.
        _levelFitted.Clear();
        foreach ((FigureStyle, GarmentKey, bool) key in _garments.Keys.ToList())
        {
            if (key.Item2.Item is { } item && item.Concept != concept)
            {
                _garments[key]?.Dispose();
                _garments.Remove(key);
            }
        }

        var wanted = new List<FittedGarment>();
        foreach (ItemPictureId item in LevelWardrobe.Offered(level, concept))
        {
            var key = new GarmentKey(item, -1);
            GarmentDesign design = WardrobeCatalogue.Find(item)!;
            foreach (FigureStyle style in (FigureStyle[])[FigureStyles.Player, FigureStyles.Rival])
            {
                foreach (bool coarse in (bool[])[false, true])
                {
                    if (!_garments.ContainsKey((style, key, coarse)) && _surfaces.TryGetValue((style, coarse), out BodySurface? surface))
                    {
                        wanted.Add(new FittedGarment(style, key, coarse, design, surface, coarse ? CoarseDetail : 1f));
                    }
                }
            }
        }

        _levelFitting = wanted.Count > 0 ? LevelWardrobe.Fit(wanted) : null;
    }

    /// <summary>The level's fitted garments onto the GPU, a few a frame: an upload takes a millisecond or so.</summary>
    private void AdoptLevelGarments()
    {
        if (_levelFitting is { IsCompleted: true } fitting)
        {
            _levelFitting = null;
            if (fitting.IsCompletedSuccessfully)
            {
                foreach (FittedGarment fitted in fitting.Result)
                {
                    _levelFitted.Enqueue(fitted);
                }
            }
        }

        long started = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(started).TotalMilliseconds < AdoptMillisecondsPerFrame && _levelFitted.TryDequeue(out FittedGarment? fitted))
        {
            // A pick may have needed one first, fitted on the spot.
            if (fitted.Geometry is { } geometry && !_garments.ContainsKey((fitted.Style, fitted.Key, fitted.Coarse)))
            {
                _garments[(fitted.Style, fitted.Key, fitted.Coarse)] = Assets(fitted.Design, geometry);
            }
        }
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

        if (GarmentOf(visual) is ({ } wearer, { } key, { } design))
        {
            Worn(wearer).Add((key, design));
        }

        return true;
    }

    /// <summary>Draws the figures taken this frame; call within the scene's pass, after the opaque stage.</summary>
    /// <param name="focalPixels">Pixels a metre spans one metre in front of the eye (the view's height over twice the tangent of half its angle), to tell near figures from far.</param>
    public void Draw(LightRig rig, Vector3 eye, double time, float focalPixels)
    {
        DrawnCount = 0;
        if (_drawn.Count == 0)
        {
            return;
        }

        _shader.SetPass(rig, eye);
        BindShader();
        foreach (FigureEntry figure in _drawn)
        {
            float height = Array.IndexOf(FigureStyles.Judges, figure.Style) >= 0 ? SeatedHeight : FigureHeight;
            figure.Coarse = height * focalPixels / MathF.Max(Vector3.Distance(eye, figure.Center), 0.1f) < CoarseBelowPixels;
            if (!_bodies.TryGetValue((figure.Style, figure.Coarse), out BodyAssets? body))
            {
                continue;
            }

            Worn(figure);
            figure.UpdatePalette(BindPose.Standard, figure.HeelHeight, figure.SoleThickness, time);
            figure.Face.Mood = MoodOf(figure);
            _shader.SetPalette(figure.Palette);
            _shader.SetFigure(FaceSheet.Tile(figure.Face.At(time)), ToDisplay(figure.HairColor ?? figure.Style.Hair));
            // What is worn first, so that the depth test spares the body under it its shading.
            DrawGarments(Wearing(figure));
            DrawBody(body);
        }

        // What light goes through comes last, over everything opaque of every figure.
        foreach (FigureEntry figure in _drawn)
        {
            List<GarmentAssets> wearing = Wearing(figure);
            if (AnyClear(wearing))
            {
                _shader.SetPalette(figure.Palette);
                DrawClear(wearing);
            }
        }

        UnbindShader();
    }

    private static bool AnyClear(List<GarmentAssets> wearing)
    {
        foreach (GarmentAssets garment in wearing)
        {
            if (garment.HasClear)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The meshes of what a figure wears at the detail it is drawn at; the list is reused.</summary>
    private List<GarmentAssets> Wearing(FigureEntry figure)
    {
        _wearing.Clear();
        foreach ((GarmentKey key, _) in figure.Worn)
        {
            if (Garment(figure.Style, key, figure.Coarse) is { } garment)
            {
                _wearing.Add(garment);
            }
        }

        return _wearing;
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
        foreach ((MeshVisual visual, (FigureEntry figure, _, _)) in _worn)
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
    public void Prepare(IEnumerable<FigureStyle> styles) =>
        Adopt(Make([.. styles.Distinct().Where(s => !_bodies.ContainsKey((s, false)) && !_making.Contains(s))], -1));

    /// <summary>
    /// Each style's body and its coarser twin, its faces, and a judge's attire fitted to both, side
    /// by side and off the GPU, so that it can be done on a worker while the show goes on.
    /// </summary>
    /// <param name="parallelism">How many to make at once, or -1 for as many as there are cores.</param>
    private static MadeFigure[] Make(FigureStyle[] styles, int parallelism)
    {
        var made = new MadeFigure[styles.Length];
        Parallel.For(0, styles.Length, new ParallelOptions { MaxDegreeOfParallelism = parallelism }, i =>
        {
            FigureStyle style = styles[i];
            // Only a judge has attire of its own; a model is dressed from its wardrobe as it goes.
            int judge = Array.IndexOf(FigureStyles.Judges, style);
            BodyMesh body = BodyBuilder.Build(style);
            BodyMesh coarse = BodyBuilder.Coarser(body, judge >= 0 ? JudgeCoarseness : Coarseness);
            var surfaces = (Full: new BodySurface(body), Coarse: new BodySurface(coarse));
            var attire = new GarmentKey(null, -1, judge);
            GarmentDesign? design = judge >= 0 ? JudgeAttire.For(judge) : null;
            made[i] = new MadeFigure(style, body, coarse, FaceSheet.Paint(style), surfaces.Full, surfaces.Coarse, attire, design?.Build(surfaces.Full), design?.Build(surfaces.Coarse, JudgeCoarseDetail));
        });

        return made;
    }

    /// <summary>Takes made figures onto the GPU, for drawing from now on.</summary>
    private void Adopt(MadeFigure[] made)
    {
        foreach (MadeFigure figure in made)
        {
            Texture2D faces = FaceTexture(figure.Faces, FaceSheet.SideOf(figure.Style));
            _bodies[(figure.Style, false)] = new BodyAssets(figure.Full, FigureMeshUpload.Upload(BodyGeometry.From(figure.Full)), faces);
            _bodies[(figure.Style, true)] = new BodyAssets(figure.Coarse, FigureMeshUpload.Upload(BodyGeometry.From(figure.Coarse)), faces, ownsFaces: false);
            _surfaces[(figure.Style, false)] = figure.FullSurface;
            _surfaces[(figure.Style, true)] = figure.CoarseSurface;
            if (figure.Attire.Attire >= 0 && DesignOf(figure.Attire, figure.Style) is { } design)
            {
                _garments[(figure.Style, figure.Attire, false)] = figure.NearAttire is { } near ? Assets(design, near) : null;
                _garments[(figure.Style, figure.Attire, true)] = figure.CoarseAttire is { } far ? Assets(design, far) : null;
            }
        }
    }

    /// <summary>The box a fitted garment takes in the bind pose, in its model's axes, for framing its picture.</summary>
    public bool TryRestBounds(MeshVisual visual, out Vector3 min, out Vector3 max)
    {
        (min, max) = (Vector3.Zero, Vector3.Zero);
        if (visual.Look is not (FigureLook.Garment or FigureLook.BaseLayer) || GarmentOf(visual) is not ({ } figure, { } key, _) || Garment(figure.Style, key, coarse: false) is not { } garment)
        {
            return false;
        }

        (min, max) = (garment.Min, garment.Max);
        return true;
    }

    /// <summary>Whether the item and the other cuts of its category are fitted to the player's body already, so that picturing them builds nothing.</summary>
    public bool IsFitted(ItemPictureId item)
    {
        for (int option = 0; option < LevelWardrobe.Cuts; option++)
        {
            if (!_garments.ContainsKey((FigureStyles.Player, new GarmentKey(item with { Option = option }, -1), false)))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Whether an item no model in the scene wears (of a category its concept never dresses) is a
    /// fitted garment all the same, which the choice panel pictures on the player's body.
    /// </summary>
    public bool Unworn(ItemPictureId item) => WardrobeCatalogue.Find(item) is not null;

    /// <summary>The box of an item no model wears, fitted to the player's body in the bind pose.</summary>
    public bool TryRestBounds(ItemPictureId item, out Vector3 min, out Vector3 max)
    {
        (min, max) = (Vector3.Zero, Vector3.Zero);
        if (Garment(FigureStyles.Player, new GarmentKey(item, -1), coarse: false) is not { } garment)
        {
            return false;
        }

        (min, max) = (garment.Min, garment.Max);
        return true;
    }

    /// <summary>Draws an item no model wears as it would hang on the player's body at rest, within a pass the caller has begun.</summary>
    public bool DrawAtRest(ItemPictureId item, LightRig rig, Vector3 eye)
    {
        if (Garment(FigureStyles.Player, new GarmentKey(item, -1), coarse: false) is not { } garment)
        {
            return false;
        }

        _shader.SetPass(rig, eye);
        BindShader();
        _shader.SetPalette(RestPalette);
        DrawGarments([garment]);
        DrawClear([garment]);
        UnbindShader();
        return true;
    }

    /// <summary>
    /// Draws a fitted garment on its own as it hangs in the bind pose, in its model's axes, within a
    /// pass the caller has begun: the choice panel's picture of it.
    /// </summary>
    public bool DrawAtRest(MeshVisual visual, LightRig rig, Vector3 eye)
    {
        if (GarmentOf(visual) is not ({ } figure, { } key, _) || Garment(figure.Style, key, coarse: false) is not { } garment)
        {
            return false;
        }

        _shader.SetPass(rig, eye);
        BindShader();
        _shader.SetPalette(RestPalette);
        DrawGarments([garment]);
        DrawClear([garment]);
        UnbindShader();
        return true;
    }

    /// <summary>
    /// Draws a model standing at rest in what it wears among <paramref name="visuals"/> (its body
    /// and fitted garments; anything else is left to the caller), placed by <paramref name="place"/>
    /// from its model's axes, within a pass the caller has begun: a kept look's picture.
    /// </summary>
    /// <returns>Whether there was a body to draw.</returns>
    public bool DrawLookAtRest(IReadOnlyList<MeshVisual> visuals, Matrix4x4 place, LightRig rig, Vector3 eye)
    {
        FigureEntry? figure = null;
        _lookGarments.Clear();
        foreach (MeshVisual visual in visuals)
        {
            if (visual.Look is FigureLook.Body)
            {
                figure ??= FigureOf(visual.SceneObject);
            }
            else if (visual.Look is FigureLook.Garment or FigureLook.BaseLayer && GarmentOf(visual) is ({ } wearer, { } key, _)
                && Garment(wearer.Style, key, coarse: false) is { } garment)
            {
                _lookGarments.Add(garment);
            }
        }

        if (figure is null || !_bodies.TryGetValue((figure.Style, false), out BodyAssets? body))
        {
            return false;
        }

        _lookPalette.AsSpan().Fill(place);
        _shader.SetPass(rig, eye);
        _shader.SetPalette(_lookPalette);
        Rgba hair = figure.Style.Hair;
        foreach (GarmentAssets garment in _lookGarments)
        {
            hair = garment.Design.HairColor ?? hair;
        }

        _shader.SetFigure(FaceSheet.Tile(FaceExpression.Smile), ToDisplay(hair));
        BindShader();
        DrawGarments(_lookGarments);
        DrawBody(body);
        DrawClear(_lookGarments);
        UnbindShader();
        return true;
    }

    private void DrawBody(BodyAssets body)
    {
        _shader.SetMaterial((int)FabricKind.Skin, 0);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(body.Faces.Id);
        Submit(body.Mesh);
        DrawnCount++;
    }

    /// <summary>
    /// Binds the figure shader for a run of draws, with the pass's matrices (a figure's palette
    /// already places it in the world). Raylib's own mesh drawing binds the shader, the matrices
    /// and the textures before every mesh and unbinds them all after it, and on the software
    /// renderer that round trip costs more than a small garment's triangles; a figure is a dozen
    /// meshes and the finale shows seven figures.
    /// </summary>
    private void BindShader() => _shader.BeginDraws();

    /// <summary>Draws a mesh with the shader <see cref="BindShader"/> bound, which setting a uniform keeps bound.</summary>
    private void Submit(Mesh mesh)
    {
        Rlgl.EnableShader(_shader.Shader.Id);
        if (Rlgl.EnableVertexArray(mesh.VaoId))
        {
            Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
        }
    }

    private static void UnbindShader()
    {
        Rlgl.DisableVertexArray();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    /// <summary>Cloth lying on the body is seen from outside only; skirts and hair show their insides at the hem, so both their sides are drawn.</summary>
    private void DrawGarments(List<GarmentAssets> garments)
    {
        if (garments.Count == 0)
        {
            return;
        }

        for (int side = 0; side < 2; side++)
        {
            bool open = side == 1;
            if (open)
            {
                Rlgl.DisableBackfaceCulling();
            }

            foreach (GarmentAssets garment in garments)
            {
                for (int i = 0; i < garment.Pieces.Count; i++)
                {
                    GarmentPiece piece = garment.Pieces[i];
                    if (piece.Open == open && !piece.Clear)
                    {
                        _shader.SetMaterial(piece.Kind, piece.Print);
                        Submit(piece.Mesh);
                        DrawnCount++;
                    }
                }
            }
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
            for (int i = 0; i < garment.Pieces.Count; i++)
            {
                GarmentPiece piece = garment.Pieces[i];
                if (piece.Clear)
                {
                    _shader.SetMaterial(piece.Kind, piece.Print);
                    Submit(piece.Mesh);
                    DrawnCount++;
                }
            }
        }

        Rlgl.EnableDepthMask();
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>What a figure wears this frame, emptied the first time it is asked in a frame.</summary>
    private List<(GarmentKey Key, GarmentDesign Design)> Worn(FigureEntry figure)
    {
        if (figure.WornFrame != _frame)
        {
            figure.Worn.Clear();
            figure.WornFrame = _frame;
            if (figure.IsPlayer && _necklace.Worn is { } necklace && WardrobeCatalogue.Find(necklace) is { } design)
            {
                figure.Worn.Add((new GarmentKey(necklace, -1), design));
            }
        }

        return figure.Worn;
    }

    private FigureEntry? FigureOf(SceneObject root)
    {
        if (_figures.TryGetValue(root, out FigureEntry? figure))
        {
            return figure;
        }

        // A figure whose body is still being made waits unseen; it is looked for again next frame.
        MeshVisual? body = root.Components.OfType<MeshVisual>().FirstOrDefault(v => v.Look is FigureLook.Body);
        if (body is null || _making.Contains(FigureStyles.At(body.LookVariant)) || FigureEntry.FindBones(root) is not { } bones)
        {
            return null;
        }

        FigureStyle style = FigureStyles.At(body.LookVariant);
        Prepare([style]);
        figure = new FigureEntry(root, bones, style, root.Tag == SceneTags.Player, _seeds++);
        _figures[root] = figure;
        return figure;
    }

    /// <summary>The figure a garment visual is worn by (the nearest object above it with a body) and the garment it is.</summary>
    private (FigureEntry? Figure, GarmentKey? Key, GarmentDesign? Design) GarmentOf(MeshVisual visual)
    {
        if (_worn.TryGetValue(visual, out (FigureEntry Figure, GarmentKey? Key, GarmentDesign? Design) known) && _figures.ContainsKey(known.Figure.Root))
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
            return (null, null, null);
        }

        GarmentKey? key = visual.Look switch
        {
            FigureLook.BaseLayer => new GarmentKey(null, visual.LookVariant),
            FigureLook.Attire => new GarmentKey(null, -1, visual.LookVariant),
            _ => visual.SceneObject.GetComponent<WornItem>() is { } worn ? new GarmentKey(worn.Item, -1) : null,
        };
        GarmentDesign? design = key is { } k ? DesignOf(k, figure.Style) : null;
        (FigureEntry, GarmentKey?, GarmentDesign?) found = (figure, design is null ? null : key, design);
        _worn[visual] = found;
        return found;
    }

    private static GarmentDesign? DesignOf(GarmentKey key, FigureStyle style) =>
        key.Attire >= 0 ? JudgeAttire.For(key.Attire) : key.Item is { } item ? WardrobeCatalogue.Find(item) : BaseLayers.For(key.BaseCategory, style);

    /// <summary>A garment fitted to a style at a detail, made the first time it is asked for.</summary>
    private GarmentAssets? Garment(FigureStyle style, GarmentKey key, bool coarse)
    {
        if (_garments.TryGetValue((style, key, coarse), out GarmentAssets? known))
        {
            return known;
        }

        GarmentDesign? design = DesignOf(key, style);
        GarmentAssets? garment = null;
        if (design is not null && _surfaces.TryGetValue((style, coarse), out BodySurface? surface))
        {
            garment = Assets(design, design.Build(surface, coarse ? CoarseDetail : 1f));
        }

        _garments[(style, key, coarse)] = garment;
        return garment;
    }

    /// <summary>A fitted garment's meshes on the GPU, or null for one with nothing to draw.</summary>
    private static GarmentAssets? Assets(GarmentDesign design, FigureGeometry geometry)
    {
        if (geometry.VertexCount == 0)
        {
            return null;
        }

        (Vector3 min, Vector3 max) = geometry.Bounds();
        return new GarmentAssets(design, Pieces(geometry), min, max);
    }

    /// <summary>A garment's mesh split by material and by whether each part shows from both sides.</summary>
    private static List<GarmentPiece> Pieces(FigureGeometry geometry)
    {
        var pieces = new List<GarmentPiece>();
        var groups = Enumerable.Range(0, geometry.TriangleCount)
            .GroupBy(t => (Kind: geometry.KindOf(t), Print: (int)MathF.Round(geometry.Materials[geometry.Indices[3 * t]].Y), Open: geometry.Open[t]));
        foreach (var group in groups)
        {
            var picked = group.ToHashSet();
            (_, FigureGeometry? part) = geometry.Partition(picked.Contains);
            if (part is not null)
            {
                bool clear = group.Key.Kind == (int)FabricKind.Glass;
                pieces.Add(new GarmentPiece(FigureMeshUpload.Upload(part), group.Key.Kind, group.Key.Print, group.Key.Open || clear, clear));
            }
        }

        return pieces;
    }

    private FaceExpression MoodOf(FigureEntry figure) => _judgeFaces.TryGetValue(figure.Root, out FaceExpression judged) ? judged : _playerWon switch
    {
        null => FaceExpression.Neutral,
        bool won when won == figure.IsPlayer => FaceExpression.Smile,
        _ => FaceExpression.Cry,
    };

    private static Texture2D FaceTexture(byte[] pixels, int side)
    {
        fixed (byte* data = pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = side,
                Height = side,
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
        _shader.Dispose();
    }

}
