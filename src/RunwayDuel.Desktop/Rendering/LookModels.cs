using System.Numerics;
using Raylib_cs;
using RunwayDuel.Desktop.Profile;
using RunwayDuel.Desktop.Rendering.Characters;
using RunwayDuel.Desktop.Rendering.Geometry;
using RunwayDuel.Desktop.Rendering.Shaders;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Engine.Visuals;
using RunwayDuel.Game;
using RunwayDuel.Game.Looks;
using RunwayDuel.Game.Runway;

using EngineTransform = RunwayDuel.Engine.Core.Transform;

namespace RunwayDuel.Desktop.Rendering;

/// <summary>
/// The player's model dressed in a kept look, for the lookbook's cards: the model's own body and
/// the look's item objects, taken from the scene as they are built there and standing at rest,
/// the body and its fitted garments drawn by the figures at rest, anything else merged into a mesh
/// or two per look, so each card costs a few draws. The default top and
/// bottom come off where the look's items replace them, as they do on the runway. The scene is
/// only read; nothing in it is switched on or moved.
/// </summary>
public sealed class LookModels : IDisposable
{
    private const int Capacity = 16;
    private const float FieldOfView = 24f;
    private const string WardrobeName = "Wardrobe";
    private const string BaseTopName = "BaseTop";
    private const string BaseBottomName = "BaseBottom";

    /// <summary>A model's height from its feet, which stand at its root, with a bun or a hat on top.</summary>
    private const float StandingHeight = 1.92f;

    private readonly MeshDrawer _drawer;
    private readonly FigureRenderer _figures;
    private readonly Dictionary<string, (MergedVisuals? Meshes, List<MeshVisual> Fitted, long LastUsed)> _looks = new(StringComparer.Ordinal);
    private long _frame;

    public LookModels(MeshDrawer drawer, FigureRenderer figures)
    {
        _drawer = drawer;
        _figures = figures;
    }

    public void BeginFrame() => _frame++;

    /// <summary>Draws the look on its model into a part of the window, turned by <paramref name="turn"/> degrees.</summary>
    /// <param name="area">The card's picture area in window pixels; it is cleared to <paramref name="background"/>.</param>
    public void Draw(Scene scene, KeptLook look, Rectangle area, float turn, Color background)
    {
        string key = Key(look);
        if (!_looks.TryGetValue(key, out var entry))
        {
            if (WornVisuals(scene, look) is not (SceneObject root, List<MeshVisual> visuals))
            {
                return;
            }

            MakeRoom();
            List<MeshVisual> fitted = visuals.FindAll(v => v.Look is FigureLook);
            entry = (Build(root, visuals.FindAll(v => v.Look is not FigureLook)), fitted, _frame);
        }

        _looks[key] = (entry.Meshes, entry.Fitted, _frame);
        (Vector3 center, float radius) = Frame(entry.Meshes, entry.Fitted);
        if (radius <= 0f)
        {
            return;
        }

        // The card is its own little viewport; its depth is cleared so the stage behind it cannot hide the model.
        int x = (int)area.X;
        int y = (int)area.Y;
        int w = Math.Max(1, (int)area.Width);
        int h = Math.Max(1, (int)area.Height);
        Raylib.BeginScissorMode(x, y, w, h);
        Raylib.ClearBackground(background);
        Rlgl.Viewport(x, Raylib.GetRenderHeight() - (y + h), w, h);

        // A standing model is about as tall as its bounding sphere is wide: framed on its height.
        float distance = radius * 0.95f / MathF.Tan(FieldOfView * MathF.PI / 360f);
        Quaternion facing = EulerMath.ToQuaternion(new Vec3(6f, 180f, 0f));
        Vector3 eye = center - (Vector3.Transform(Vector3.UnitZ, facing) * distance);
        Matrix4x4 view = ViewMath.View(eye, facing);
        Matrix4x4 projection = ViewMath.Perspective(FieldOfView, w / (float)h, MathF.Max(0.01f, distance - (radius * 2f)), distance + (radius * 2f));
        Matrix4x4 model = Matrix4x4.CreateTranslation(-center) * Matrix4x4.CreateRotationY(turn * MathF.PI / 180f) * Matrix4x4.CreateTranslation(center);
        _drawer.BeginPass(LightRig.Studio, eye, view, projection);
        foreach (Mesh chunk in entry.Meshes?.Chunks ?? [])
        {
            _drawer.DrawMerged(chunk, model);
        }

        if (entry.Fitted.Count > 0)
        {
            _figures.DrawLookAtRest(entry.Fitted, model, LightRig.Studio, eye);
        }

        _drawer.EndPass();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Raylib.EndScissorMode();
    }

    /// <summary>The sphere the look fills in its model's axes: the merged shapes', and a standing figure's where there is a body.</summary>
    private static (Vector3 Center, float Radius) Frame(MergedVisuals? meshes, List<MeshVisual> fitted)
    {
        bool body = fitted.Exists(v => v.Look is FigureLook.Body);
        if (!body)
        {
            return meshes is null ? (Vector3.Zero, 0f) : (meshes.Center, meshes.Radius);
        }

        var standing = new Vector3(0f, StandingHeight / 2f, 0f);
        float radius = StandingHeight * 0.53f;
        if (meshes is not null)
        {
            radius = MathF.Max(radius, Vector3.Distance(standing, meshes.Center) + meshes.Radius);
        }

        return (standing, radius);
    }

    /// <summary>
    /// The visuals of the player's model wearing the look: its body, the default top and bottom
    /// unless the look's items replace them, and of its wardrobe only the look's items.
    /// </summary>
    /// <returns>The visuals with the model's root, or null when the scene has no player's model.</returns>
    public static (SceneObject Root, List<MeshVisual> Visuals)? WornVisuals(Scene scene, KeptLook look)
    {
        SceneObject? root = scene.FindWithTag(SceneTags.Player);
        if (root is null)
        {
            return null;
        }

        var worn = new HashSet<SceneObject>();
        foreach (string name in look.ItemNames())
        {
            if (FindBelow(root, name) is { } item)
            {
                worn.Add(item);
            }
        }

        // A dress or a top takes the default top off, a dress or a bottom the default bottom.
        bool topOff = look.Picks.Any(p => p.Category is ItemCategory.Tshirt or ItemCategory.Dress);
        bool bottomOff = look.Picks.Any(p => p.Category is ItemCategory.Dress or ItemCategory.Bottom);
        List<MeshVisual> visuals = root.GetComponentsInChildren<MeshVisual>(includeInactive: true);
        visuals.RemoveAll(visual => !Wears(visual.SceneObject, root, worn, topOff, bottomOff));
        return (root, visuals);
    }

    private MergedVisuals? Build(SceneObject root, List<MeshVisual> visuals)
    {
        var builder = new MeshBuilder();
        var chunks = new List<ShapeGeometry>();
        foreach (MeshVisual visual in visuals)
        {
            (UnitShape shape, Vector3 scale) = _drawer.Meshes.Resolve(visual.Shape, visual.Size.ToNumerics());
            Matrix4x4 placement = ViewMath.Model(visual, scale, RestPlacement(visual.Anchor, root));
            var surface = new Vector2(visual.Gloss, visual.Glow);
            if (!builder.TryAppend(shape.Geometry, placement, ColorConvert.ToColor(visual.Color), surface))
            {
                chunks.Add(builder.Build());
                builder = new MeshBuilder();
                builder.TryAppend(shape.Geometry, placement, ColorConvert.ToColor(visual.Color), surface);
            }
        }

        if (builder.VertexCount > 0)
        {
            chunks.Add(builder.Build());
        }

        if (chunks.Count == 0)
        {
            return null;
        }

        var meshes = new MergedVisuals(0, _frame);
        meshes.Fill(chunks);
        return meshes;
    }

    /// <summary>Whether the model wears the object in the look: its body always, the default garments unless replaced, of the wardrobe only the look's items.</summary>
    private static bool Wears(SceneObject holder, SceneObject root, HashSet<SceneObject> worn, bool topOff, bool bottomOff)
    {
        for (SceneObject? node = holder; node is not null && node != root; node = node.Parent)
        {
            if (worn.Contains(node))
            {
                return true;
            }

            if (node.Name == WardrobeName && node.Parent == root)
            {
                return false;
            }

            if (node.Parent == root && ((node.Name == BaseTopName && topOff) || (node.Name == BaseBottomName && bottomOff)))
            {
                return false;
            }
        }

        return true;
    }

    private static SceneObject? FindBelow(SceneObject root, string name)
    {
        foreach (SceneObject node in root.SelfAndDescendants())
        {
            if (node.Name == name)
            {
                return node;
            }
        }

        return null;
    }

    /// <summary>Where a bone sits below the model's root with every turn left out: the model standing at rest.</summary>
    private static Matrix4x4 RestPlacement(EngineTransform anchor, SceneObject root)
    {
        Vector3 offset = Vector3.Zero;
        for (SceneObject? node = anchor.SceneObject; node is not null && node != root; node = node.Parent)
        {
            offset += node.Transform.LocalPosition.ToNumerics();
        }

        return Matrix4x4.CreateTranslation(offset);
    }

    private static string Key(KeptLook look) =>
        look.Concept + "|" + look.ItemSet + "|" + string.Join(",", look.Picks.Select(p => $"{p.Category}:{p.Option}"));

    private void MakeRoom()
    {
        while (_looks.Count >= Capacity)
        {
            KeyValuePair<string, (MergedVisuals? Meshes, List<MeshVisual> Fitted, long LastUsed)> oldest = _looks.MinBy(p => p.Value.LastUsed);
            if (oldest.Value.LastUsed == _frame)
            {
                return;
            }

            oldest.Value.Meshes?.Unload();
            _looks.Remove(oldest.Key);
        }
    }

    public void Dispose()
    {
        foreach ((MergedVisuals? meshes, _, _) in _looks.Values)
        {
            meshes?.Unload();
        }

        _looks.Clear();
    }
}
