/*
 * Renders one PNG per LookPlan and, on request, two pose strips for the same look. Write builds a
 * fresh game scene and hidden window for each plan, and WriteLook dresses, places, draws and
 * exports the two models. The strips come after that, because PoseSheet draws the same models in
 * the clothes WriteLook left on them. Pose is shared with PoseSheet and overwrites the model's
 * placement and bones, so poses can follow one another on one model.
 */
using System.Numerics;
using Raylib_cs;
using RunwayDuel.Desktop.App;
using RunwayDuel.Desktop.Rendering.Characters;
using RunwayDuel.Desktop.Rendering.Geometry;
using RunwayDuel.Desktop.Rendering.Shaders;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Engine.Services;
using RunwayDuel.Engine.Storage;
using RunwayDuel.Engine.Visuals;
using RunwayDuel.Game;
using RunwayDuel.Game.Outfits;
using RunwayDuel.Game.Runway;
using RunwayDuel.Game.Scene;

using EngineTransform = RunwayDuel.Engine.Core.Transform;
using ModelAnimation = RunwayDuel.Game.Runway.ModelAnimation;

namespace RunwayDuel.Tools.Looks;

/// <summary>
/// Pictures both models in a concept's full looks, from the front, full height and posing, one
/// picture per concept: the real scene's models, dressed item by item as a player would, posed
/// by the game's own pose, drawn by the host's figures in the studio light of the item pictures.
/// </summary>
public static class LooksWriter
{
    /// <summary>
    /// Size of the exported file; the canvas it is drawn on is larger by Supersample each way, 2200
    /// by 2800.
    /// </summary>
    public const int Width = 1100;
    public const int Height = 1400;

    /// <summary>
    /// Render textures get no multisampling, so edges are smoothed by drawing at twice the size and
    /// shrinking on export.
    /// </summary>
    private const int Supersample = 2;
    private const float FieldOfView = 22f;
    /// <summary>
    /// Distance of each model from the middle, so the two stand 0.88 apart.
    /// </summary>
    private const float Spacing = 0.44f;

    private static readonly Color Top = new(246, 240, 236, 255);
    private static readonly Color Bottom = new(214, 204, 212, 255);

    /// <param name="poses">Also a strip of each look in the poses that bend a body most, from the front and from behind, for review.</param>
    /// <returns>0 when every picture was written, 1 otherwise.</returns>
    public static int Write(DesktopOptions options, string folder, TextWriter progress, bool poses = false)
    {
        // The store gets a throwaway folder instead of the default one, so making pictures does
        // not touch the player's saved progress.
        DirectoryInfo data = Directory.CreateTempSubdirectory("runwayduel-looks-");
        try
        {
            Directory.CreateDirectory(folder);
            int problems = 0;
            foreach (LookPlan plan in LookPlan.All)
            {
                // A scene per look, so that one concept's items never stay on for the next.
                using GameRuntime runtime = GameSetup.CreateRuntime(new PersistentStore(data.FullName, progress), new GameLog(), new RandomSource(options.Seed));
                // The hidden-window flag must be set before the window is opened, as raylib reads
                // it on creation.
                RaylibLogRouting.Install();
                Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
                using DesktopHost? host = DesktopHost.TryOpen(options);
                // Without a window no later look could be drawn either, so the whole run ends
                // here; the finally block still removes the temporary folder.
                if (host is null)
                {
                    progress.WriteLine($"cannot open a window: no display (DISPLAY={Environment.GetEnvironmentVariable("DISPLAY")})");
                    return 1;
                }

                // The game is stepped only this once. Nothing advances it afterwards, so the
                // clothes and poses set by hand below stay as they are until drawn.
                DesktopHost.UpdateScreenSize(runtime);
                runtime.Step(1f / 60f);
                string name = plan.Concept.ToLowerInvariant();
                if (!WriteLook(plan, runtime.Scene, host, Path.Combine(folder, name + ".png"), progress))
                {
                    // A failed look is only counted: the remaining concepts are still tried, and
                    // the exit code becomes 1 at the end.
                    problems++;
                }

                // The strips need both models but not a successful export above, so they are still
                // tried when only the look's file could not be written.
                if (poses && Models(runtime.Scene) is ({ } player, { } rival))
                {
                    // Yaw is measured from straight in front, so 35 is a three-quarter front view
                    // and 160 is 20 degrees short of directly behind.
                    foreach ((string view, float yaw) in new[] { ("front", 35f), ("back", 160f) })
                    {
                        string path = Path.Combine(folder, $"{name}-poses-{view}.png");
                        problems += PoseSheet.Write(player, rival, host, yaw, path) ? 0 : 1;
                        progress.WriteLine($"looks: {plan.Concept} poses -> {path}");
                    }
                }
            }

            return problems == 0 ? 0 : 1;
        }
        finally
        {
            try
            {
                data.Delete(recursive: true);
            }
            catch (IOException)
            {
                // A leftover temporary folder is not worth failing the pictures for.
            }
        }
    }

    /// <summary>
    /// Returns false when a model is missing or the file cannot be written, and reports either to
    /// progress.
    /// </summary>
    private static bool WriteLook(LookPlan plan, Scene scene, DesktopHost host, string path, TextWriter progress)
    {
        (SceneObject? player, SceneObject? rival) = Models(scene);
        if (player is null || rival is null)
        {
            progress.WriteLine("looks: the scene has no models");
            return false;
        }

        // The player's item names carry no prefix and the rival's carry RivalPrefix, which keeps
        // the two wardrobes apart by name.
        Dress(player, "", plan.Concept, plan.Player);
        Dress(rival, ModelTemplates.RivalPrefix, plan.Concept, plan.Rival);
        Place(player, new Vector3(Spacing, 0f, 0f), t: 1.6f, rhythmSeed: 3, runwayPose: true);
        Place(rival, new Vector3(-Spacing, 0f, 0f), t: 2.4f, rhythmSeed: 8, runwayPose: false);

        var target = new Vector3(0f, 0.9f, 0f);
        Quaternion facing = EulerMath.ToQuaternion(new Vec3(1f, 180f, 0f));
        // Half the field of view is 11 degrees with a tangent of about 0.194, so the eye stands
        // about 5.4 away and 1.05 units fit between the target and the edge of that angle.
        float distance = 1.05f / MathF.Tan(FieldOfView * MathF.PI / 360f);
        // Turned by 180 degrees, the view looks towards -z, so stepping back along it puts the eye
        // on the +z side, which the models face.
        Vector3 eye = target - (Vector3.Transform(Vector3.UnitZ, facing) * distance);
        Matrix4x4 view = ViewMath.View(eye, facing);
        float aspect = Width / (float)Height;
        Matrix4x4 projection = ViewMath.Perspective(FieldOfView, aspect, 0.5f, 40f);

        RenderTexture2D canvas = Raylib.LoadRenderTexture(Width * Supersample, Height * Supersample);
        try
        {
            Raylib.BeginDrawing();
            Raylib.BeginTextureMode(canvas);
            Raylib.ClearBackground(Top);
            Raylib.DrawRectangleGradientV(0, 0, Width * Supersample, Height * Supersample, Top, Bottom);
            // Shadows are flat 2D ellipses without depth, so they go down before the figures,
            // which then cover them.
            foreach (SceneObject model in new[] { player, rival })
            {
                Shadow(model.Transform.Position.ToNumerics(), view, projection);
            }

            FigureRenderer figures = host.Figures;
            host.Drawer.BeginPass(LightRig.Studio, eye, view, projection);
            figures.BeginFrame();
            // The frustum must use the same angle, aspect and near and far distances as the
            // projection, or visuals could be culled that the picture should show.
            var frustum = new ViewFrustum(view, FieldOfView, aspect, 0.5f, 40f);
            foreach (SceneObject model in new[] { player, rival })
            {
                // Visuals of both models are gathered first and drawn together by the single Draw
                // call below.
                foreach (MeshVisual visual in model.GetComponentsInChildren<MeshVisual>())
                {
                    figures.Collect(visual, frustum);
                }
            }

            figures.Draw(LightRig.Studio, eye, time: 0.5, focalPixels: 1e5f);
            figures.EndFrame();
            host.Drawer.EndPass();
            Raylib.EndTextureMode();
            Raylib.EndDrawing();

            Image image = Raylib.LoadImageFromTexture(canvas.Texture);
            try
            {
                // The render texture reads back upside down. Alpha is dropped as well, so
                // translucent layers such as the shadows leave no see-through spots in the file.
                Raylib.ImageFlipVertical(ref image);
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
                Raylib.ImageResize(ref image, Width, Height);
                if (!Raylib.ExportImage(image, path))
                {
                    progress.WriteLine($"looks: cannot write {path}");
                    return false;
                }
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            Raylib.UnloadRenderTexture(canvas);
        }

        progress.WriteLine($"looks: {plan.Concept} -> {path}");
        return true;
    }

    /// <summary>
    /// The player is found by tag and the rival by its NpcController; either is null when the scene
    /// lacks it.
    /// </summary>
    private static (SceneObject? Player, SceneObject? Rival) Models(Scene scene) =>
        (scene.FindWithTag(SceneTags.Player), scene.FindObjectOfType<NpcController>()?.SceneObject);

    /// <summary>Shows the planned items and hides the base garments they replace, as the game's outfit controllers would.</summary>
    private static void Dress(SceneObject model, string prefix, string concept, IReadOnlyList<(int Set, int Category, int Option)> items)
    {
        foreach ((int set, int category, int option) in items)
        {
            // A name that matches no object is passed over silently, though its category still
            // hides the base garments below.
            if (model.SelfAndDescendants().FirstOrDefault(o => o.Name == ModelTemplates.ItemName(prefix, concept, set, category, option)) is { } item)
            {
                item.SetActive(true);
            }

            (bool bottom, bool top) = ConceptOutfit.Replaces(category);
            // Garments are only ever hidden here, never shown again, so a later item such as shoes
            // cannot undo what a dress hid.
            if (bottom)
            {
                model.FindChild("BaseBottom")?.SetActive(false);
            }

            if (top)
            {
                model.FindChild("BaseTop")?.SetActive(false);
            }
        }
    }

    /// <summary>Stands the model at <paramref name="at"/> facing the camera in a pose of the game's own.</summary>
    private static void Place(SceneObject model, Vector3 at, float t, int rhythmSeed, bool runwayPose)
    {
        var pose = new BodyPose();
        // The fixed seed gives the same rhythm on each run, so pictures can be compared between
        // runs.
        PoseRhythm rhythm = PoseRhythm.From(new Random(rhythmSeed));
        if (runwayPose)
        {
            PoseLibrary.RunwayPose(pose, t, rhythm);
        }
        else
        {
            PoseLibrary.FinalIdle(pose, t, rhythm);
        }

        Pose(model, at, pose);
    }

    /// <summary>Turns the model's bones as the pose says, its root at <paramref name="at"/> facing +z; a tool's doing, never the game's.</summary>
    internal static void Pose(SceneObject model, Vector3 at, BodyPose pose)
    {
        model.Transform.Position = Vec3.FromNumerics(at);
        model.Transform.Rotation = Quaternion.Identity;
        EngineTransform[] bones = model.GetComponent<ModelAnimation>()!.Bones;
        // The offset is added to the hips' resting joint, not to their current position, so
        // repeated calls do not add up. The other bones only turn and keep their local positions.
        bones[(int)BodyBone.Hips].LocalPosition = BodyLayout.Joint(BodyBone.Hips) + Vec3.FromNumerics(pose.HipsOffset);
        // Bones and rotations share one index, the BodyBone value, so both arrays must keep that
        // order and Rotations needs an entry for each bone.
        for (int i = 0; i < bones.Length; i++)
        {
            bones[i].LocalRotation = pose.Rotations[i];
        }
    }

    /// <summary>
    /// Fakes a soft shadow at the feet from six stacked ellipses, as wide as 0.3 world units appear
    /// at that depth.
    /// </summary>
    private static void Shadow(Vector3 feet, Matrix4x4 view, Matrix4x4 projection)
    {
        Vector2 center = ToScreen(feet, view, projection);
        Vector2 side = ToScreen(feet + new Vector3(0.3f, 0f, 0f), view, projection);
        float radius = MathF.Abs(side.X - center.X);
        // Each ring adds alpha 14 of 255, about 5%. The rim gets one layer and the centre all six,
        // about 29% together, so the shadow fades outwards.
        for (int ring = 6; ring >= 1; ring--)
        {
            float share = ring / 6f;
            Raylib.DrawEllipse((int)center.X, (int)center.Y, radius * share, radius * share * 0.16f, new Color(60, 40, 60, 14));
        }
    }

    /// <summary>
    /// Projects a world point to canvas pixels at the supersampled size, not to pixels of the
    /// exported picture. The point must lie in front of the eye, since the result is divided by W.
    /// </summary>
    private static Vector2 ToScreen(Vector3 world, Matrix4x4 view, Matrix4x4 projection)
    {
        // The view and projection are in raylib's column-vector layout.
        Vector4 clip = Vector4.Transform(Vector4.Transform(new Vector4(world, 1f), Matrix4x4.Transpose(view)), Matrix4x4.Transpose(projection));
        Vector2 ndc = new(clip.X / clip.W, clip.Y / clip.W);
        // Pixel rows count downwards, so y is flipped: an ndc of (0, 1) lands at (1100, 0), the
        // middle of the top edge.
        return new Vector2((ndc.X * 0.5f + 0.5f) * Width * Supersample, (0.5f - (ndc.Y * 0.5f)) * Height * Supersample);
    }
}
