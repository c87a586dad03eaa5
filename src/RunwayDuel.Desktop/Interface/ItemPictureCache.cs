using System.Numerics;
using Raylib_cs;
using RunwayDuel.Desktop.Rendering.Characters;
using RunwayDuel.Desktop.Rendering.Geometry;
using RunwayDuel.Desktop.Rendering.Shaders;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Events;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Engine.Ui;
using RunwayDuel.Engine.Visuals;
using RunwayDuel.Game.Events;
using RunwayDuel.Game.Looks;

using EngineTransform = RunwayDuel.Engine.Core.Transform;

namespace RunwayDuel.Desktop.Interface;

/// <summary>
/// Pictures of the garments offered on the choice panel, made from the item objects themselves:
/// the object whose name is the sprite id, with its descendants, shot from the front into a render
/// texture once and kept by id (ids stay the same across scene reloads).
/// </summary>
public sealed class ItemPictureCache : IDisposable
{
    public const int PictureSize = 384;

    private const int Capacity = 48;
    private const float FieldOfView = 28f;

    /// <summary>Room left around the item, as a share of the distance that just fits it.</summary>
    private const float Margin = 1.12f;

    /// <summary>Frames to wait before looking again for an id that named no object.</summary>
    private const int RetryFrames = 30;

    /// <summary>Frames after a level's load to wait for its garments before its pictures are no longer made ahead.</summary>
    private const int GiveUpAheadFrames = 600;

    private static readonly Quaternion FrontView = EulerMath.ToQuaternion(new Vec3(15f, 155f, 0f));

    private readonly MeshDrawer _drawer;
    private readonly FigureRenderer _figures;
    private readonly Dictionary<string, CachedPicture> _pictures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, long> _missing = new(StringComparer.Ordinal);
    private readonly Queue<(string Id, ItemPictureId Item)> _ahead = new();
    private long _frame;
    private long _aheadSince;

    /// <param name="figures">Draws the garments fitted to the models' bodies, which are no plain shapes.</param>
    public ItemPictureCache(MeshDrawer drawer, FigureRenderer figures)
    {
        _drawer = drawer;
        _figures = figures;
    }

    public int Count => _pictures.Count;

    /// <summary>Whether a sprite id names an item picture, which this cache makes, rather than anything else.</summary>
    public static bool NamesItem(string id) => ItemPictureId.IsItemId(id);

    /// <summary>The category part of an item id, for a placeholder when the item cannot be found.</summary>
    public static string CategoryOf(string id) => ItemPictureId.TryParse(id, out ItemPictureId item) ? item.Category : id;

    /// <summary>
    /// From each level's load on, its items are pictured ahead, one a frame once their garments
    /// are fitted, so that a panel opens on pictures already made.
    /// </summary>
    public void Listen(EventHub events)
    {
        events.Subscribe<LevelLoaded>(e => PictureAhead(e.Level, e.Concept));
        if (events.TryGetLast(out LevelLoaded loaded))
        {
            PictureAhead(loaded.Level, loaded.Concept);
        }
    }

    private void PictureAhead(int level, string concept)
    {
        _ahead.Clear();
        _aheadSince = _frame;
        foreach (ItemPictureId item in LevelWardrobe.Offered(level, concept))
        {
            _ahead.Enqueue((item.ToString(), item));
        }
    }

    /// <summary>
    /// Makes the pictures that the shown images need and do not have yet. Call before anything is
    /// drawn to the screen in the frame, since each picture is its own render pass.
    /// </summary>
    public void Prepare(Scene scene, IReadOnlyList<UiElement> elements)
    {
        _frame++;
        bool made = false;
        for (int i = 0; i < elements.Count; i++)
        {
            if (elements[i] is not UiImage { Sprite: { } sprite })
            {
                continue;
            }

            // A picture already made names an item; only a new id is read, which costs strings.
            string id = sprite.Id;
            if (_pictures.TryGetValue(id, out CachedPicture? picture))
            {
                picture.LastUsed = _frame;
                continue;
            }

            if (!NamesItem(id))
            {
                continue;
            }

            if (_missing.TryGetValue(id, out long lookedAt) && _frame - lookedAt < RetryFrames)
            {
                continue;
            }

            SceneObject? item = scene.FindByName(id);
            List<MeshVisual> visuals = item?.GetComponentsInChildren<MeshVisual>(includeInactive: true) ?? [];
            if (item is null || visuals.Count == 0)
            {
                // An item of a category the concept never dresses its models in (a necklace at
                // the club) is on no model, but may still be a fitted garment to picture.
                if (ItemPictureId.TryParse(id, out ItemPictureId unworn) && _figures.Unworn(unworn))
                {
                    _missing.Remove(id);
                    Keep(id, RenderUnworn(unworn));
                    made = true;
                    continue;
                }

                _missing[id] = _frame;
                continue;
            }

            _missing.Remove(id);
            Keep(id, Render(item, visuals));
            made = true;
        }

        if (!made)
        {
            MakeOneAhead(scene);
        }
    }

    /// <summary>The next of the level's pictures, once its category is fitted; given up on if the fitting never comes.</summary>
    private void MakeOneAhead(Scene scene)
    {
        while (_ahead.TryPeek(out (string Id, ItemPictureId Item) next))
        {
            if (_pictures.ContainsKey(next.Id))
            {
                _ahead.Dequeue();
                continue;
            }

            if (!_figures.IsFitted(next.Item))
            {
                if (_frame - _aheadSince > GiveUpAheadFrames)
                {
                    _ahead.Clear();
                }

                return;
            }

            _ahead.Dequeue();
            if (scene.FindByName(next.Id) is { } item && item.GetComponentsInChildren<MeshVisual>(includeInactive: true) is { Count: > 0 } visuals)
            {
                Keep(next.Id, Render(item, visuals));
            }

            return;
        }
    }

    private void Keep(string id, Texture2D picture)
    {
        MakeRoom();
        _pictures[id] = new CachedPicture(picture) { LastUsed = _frame };
    }

    /// <returns>The picture's texture, or null when the item has not been found (draw a placeholder).</returns>
    public Texture2D? Find(string id) => _pictures.TryGetValue(id, out CachedPicture? picture) ? picture.Texture : null;

    private Texture2D Render(SceneObject item, List<MeshVisual> visuals)
    {
        // In the model's own axes and at rest, so that the picture does not depend on where the
        // model stands, which way it faces or what it is doing at the moment.
        SceneObject root = item;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }

        var draws = new List<(MeshVisual Visual, Mesh Mesh, Matrix4x4 Model)>();
        var fitted = new List<MeshVisual>();
        foreach (MeshVisual visual in visuals)
        {
            if (visual.Look is FigureLook)
            {
                fitted.Add(visual);
                continue;
            }

            Matrix4x4 objectInModel = RestPlacement(visual.Anchor, root);
            (UnitShape shape, Vector3 scale) = _drawer.Meshes.Resolve(visual.Shape, visual.Size.ToNumerics());
            draws.Add((visual, shape.Mesh, ViewMath.Model(visual, scale, objectInModel)));
        }

        // Framed on all the cuts of its category together, so that the three pictures share one
        // scale and a mini dress shows shorter than a gown.
        IEnumerable<SceneObject> cuts = item.Parent?.Children ?? [item];
        Vector3 min = new(float.MaxValue);
        Vector3 max = new(float.MinValue);
        foreach (MeshVisual visual in cuts.SelectMany(cut => cut.GetComponentsInChildren<MeshVisual>(includeInactive: true)))
        {
            if (visual.Look is FigureLook)
            {
                // A fitted garment is framed by its own mesh, which is in the model's axes already.
                if (_figures.TryRestBounds(visual, out Vector3 low, out Vector3 high))
                {
                    min = Vector3.Min(min, low);
                    max = Vector3.Max(max, high);
                }

                continue;
            }

            Matrix4x4 placement = ViewMath.Model(visual, Vector3.One, RestPlacement(visual.Anchor, root));
            Vector3 half = visual.Size.ToNumerics() / 2f;
            for (int corner = 0; corner < 8; corner++)
            {
                var local = new Vector3(
                    (corner & 1) == 0 ? -half.X : half.X,
                    (corner & 2) == 0 ? -half.Y : half.Y,
                    (corner & 4) == 0 ? -half.Z : half.Z);
                Vector3 point = Vector3.Transform(local, placement);
                min = Vector3.Min(min, point);
                max = Vector3.Max(max, point);
            }
        }

        return Shoot(min, max, (eye, view, projection) =>
        {
            _drawer.BeginPass(LightRig.Studio, eye, view, projection);
            foreach ((MeshVisual visual, Mesh mesh, Matrix4x4 model) in draws)
            {
                _drawer.Draw(mesh, model, visual.Color, visual.Gloss, visual.Glow);
            }

            foreach (MeshVisual visual in fitted)
            {
                _figures.DrawAtRest(visual, LightRig.Studio, eye);
            }

            _drawer.EndPass();
        });
    }

    /// <summary>A fitted garment no model wears, framed on all the cuts of its category together as a worn one is.</summary>
    private Texture2D RenderUnworn(ItemPictureId item)
    {
        Vector3 min = new(float.MaxValue);
        Vector3 max = new(float.MinValue);
        for (int option = 0; option < 3; option++)
        {
            if (_figures.TryRestBounds(item with { Option = option }, out Vector3 low, out Vector3 high))
            {
                min = Vector3.Min(min, low);
                max = Vector3.Max(max, high);
            }
        }

        return Shoot(min, max, (eye, view, projection) =>
        {
            _drawer.BeginPass(LightRig.Studio, eye, view, projection);
            _figures.DrawAtRest(item, LightRig.Studio, eye);
            _drawer.EndPass();
        });
    }

    /// <summary>A picture of what is in the box, from the front, drawn by <paramref name="draw"/> with the camera it is given.</summary>
    private static Texture2D Shoot(Vector3 min, Vector3 max, Action<Vector3, Matrix4x4, Matrix4x4> draw)
    {
        Vector3 center = (min + max) / 2f;
        float radius = MathF.Max(((max - min) / 2f).Length(), 0.02f);
        float distance = FramingDistance(min, max, center) * Margin;
        Vector3 eye = center - (Vector3.Transform(Vector3.UnitZ, FrontView) * distance);
        Matrix4x4 view = ViewMath.View(eye, FrontView);
        Matrix4x4 projection = ViewMath.Perspective(FieldOfView, 1f, MathF.Max(0.01f, distance - (radius * 2f)), distance + (radius * 2f));

        RenderTexture2D target = Raylib.LoadRenderTexture(PictureSize, PictureSize);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        draw(eye, view, projection);
        Raylib.EndTextureMode();

        // Drawn at well under its own size on the panel: mipmaps keep the edges smooth there.
        Raylib.GenTextureMipmaps(ref target.Texture);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Trilinear);
        return PaintedTexture.Keep(target);
    }

    /// <summary>
    /// Where a transform sits below the model's root with every turn left out. The bones of a model
    /// rest unturned, so this is the garment as it hangs at rest, whatever pose the model strikes
    /// at the moment the picture is taken.
    /// </summary>
    private static Matrix4x4 RestPlacement(EngineTransform anchor, SceneObject root)
    {
        Vector3 offset = Vector3.Zero;
        for (SceneObject? node = anchor.SceneObject; node is not null && node != root; node = node.Parent)
        {
            offset += node.Transform.LocalPosition.ToNumerics();
        }

        return Matrix4x4.CreateTranslation(offset);
    }

    /// <summary>How far back the camera has to be for every corner of the box to be in view.</summary>
    private static float FramingDistance(Vector3 min, Vector3 max, Vector3 center)
    {
        Vector3 right = Vector3.Transform(Vector3.UnitX, FrontView);
        Vector3 up = Vector3.Transform(Vector3.UnitY, FrontView);
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, FrontView);
        float tanHalf = MathF.Tan(FieldOfView * MathF.PI / 360f);
        float distance = 0.05f;
        for (int corner = 0; corner < 8; corner++)
        {
            var point = new Vector3(
                (corner & 1) == 0 ? min.X : max.X,
                (corner & 2) == 0 ? min.Y : max.Y,
                (corner & 4) == 0 ? min.Z : max.Z);
            Vector3 offset = point - center;
            float across = MathF.Max(MathF.Abs(Vector3.Dot(offset, right)), MathF.Abs(Vector3.Dot(offset, up)));
            distance = MathF.Max(distance, (across / tanHalf) - Vector3.Dot(offset, forward));
        }

        return distance;
    }

    private void MakeRoom()
    {
        while (_pictures.Count >= Capacity)
        {
            KeyValuePair<string, CachedPicture> oldest = _pictures.MinBy(p => p.Value.LastUsed);
            if (oldest.Value.LastUsed == _frame)
            {
                return;
            }

            Raylib.UnloadTexture(oldest.Value.Texture);
            _pictures.Remove(oldest.Key);
        }
    }

    public void Dispose()
    {
        foreach (CachedPicture picture in _pictures.Values)
        {
            Raylib.UnloadTexture(picture.Texture);
        }

        _pictures.Clear();
        _missing.Clear();
    }
}
