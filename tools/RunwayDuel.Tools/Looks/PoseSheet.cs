/*
 * Draws eight poses side by side into one texture and exports it as a PNG. Write gives each pose
 * its own column through the viewport, with a complete render pass of its own, and alternates
 * between the two models. Stand fills a new BodyPose and hands it to LooksWriter.Pose, so the
 * models must already be dressed and are left in their last pose. The texture is exported at its
 * drawn size.
 */
using System.Numerics;
using Raylib_cs;
using RunwayDuel.Desktop.App;
using RunwayDuel.Desktop.Rendering.Geometry;
using RunwayDuel.Desktop.Rendering.Shaders;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Engine.Visuals;
using RunwayDuel.Game.Runway;

using ModelAnimation = RunwayDuel.Game.Runway.ModelAnimation;

namespace RunwayDuel.Tools.Looks;

/// <summary>
/// A review strip of the dressed models in the moments that bend a body most (the walk's steps,
/// the kick, the cry, the fall, the runway pose), seen from one side: where a garment would poke
/// through or a joint fold badly, it shows.
/// </summary>
internal static class PoseSheet
{
    /// <summary>
    /// Eight poses share this width, so each column is 300 pixels wide; adding a pose narrows them
    /// all.
    /// </summary>
    private const int Width = 2400;
    private const int Height = 1000;
    private const float FieldOfView = 22f;

    /// <summary>
    /// Order decides who is pictured: even places go to the player and odd ones to the rival, so
    /// inserting a pose swaps the models for those after it. Fixed times and seeds keep the strip
    /// repeatable.
    /// </summary>
    private static readonly Action<BodyPose>[] Poses =
    [
        p => PoseLibrary.Walk(p, 0.0f, catwalk: true),
        p => PoseLibrary.Walk(p, 0.25f, catwalk: true),
        p => PoseLibrary.Walk(p, 0.5f, catwalk: true),
        p => PoseLibrary.Kick(p, ModelAnimation.KickImpactSeconds),
        p => PoseLibrary.Kick(p, 0.22f),
        p => PoseLibrary.Cry(p, 1f),
        p => PoseLibrary.Fall(p, 2f, PoseRhythm.From(new Random(1))),
        p => PoseLibrary.RunwayPose(p, 1f, PoseRhythm.From(new Random(1))),
    ];

    /// <param name="yaw">Degrees the view is turned from straight in front.</param>
    public static bool Write(SceneObject player, SceneObject rival, DesktopHost host, float yaw, string path)
    {
        RenderTexture2D canvas = Raylib.LoadRenderTexture(Width, Height);
        try
        {
            Raylib.BeginDrawing();
            Raylib.BeginTextureMode(canvas);
            Raylib.ClearBackground(new Color(235, 230, 235, 255));
            int column = Width / Poses.Length;
            float aspect = column / (float)Height;
            for (int i = 0; i < Poses.Length; i++)
            {
                SceneObject model = i % 2 == 0 ? player : rival;
                Stand(model, Poses[i]);
                Quaternion facing = EulerMath.ToQuaternion(new Vec3(8f, 180f + yaw, 0f));
                // The eye circles the origin at a distance of 6, always aimed at a height of 0.85,
                // so yaw changes the side seen but not the size.
                Vector3 eye = new Vector3(0f, 0.85f, 0f) - (Vector3.Transform(Vector3.UnitZ, facing) * 6f);
                Matrix4x4 view = ViewMath.View(eye, facing);
                Matrix4x4 projection = ViewMath.Perspective(FieldOfView, aspect, 0.5f, 40f);
                // Models all stand at the origin; only the viewport moves them apart. Column 3,
                // for example, starts at pixel 900.
                Rlgl.Viewport(i * column, 0, column, Height);
                host.Drawer.BeginPass(LightRig.Studio, eye, view, projection);
                host.Figures.BeginFrame();
                var frustum = new ViewFrustum(view, FieldOfView, aspect, 0.5f, 40f);
                foreach (MeshVisual visual in model.GetComponentsInChildren<MeshVisual>())
                {
                    host.Figures.Collect(visual, frustum);
                }

                host.Figures.Draw(LightRig.Studio, eye, time: 0.5, focalPixels: 1e5f);
                host.Figures.EndFrame();
                host.Drawer.EndPass();
                // Sends out whatever raylib still has batched while this column's viewport is set;
                // left pending, it would be drawn with the next one.
                Rlgl.DrawRenderBatchActive();
            }

            Raylib.EndTextureMode();
            Raylib.EndDrawing();
            Image image = Raylib.LoadImageFromTexture(canvas.Texture);
            try
            {
                Raylib.ImageFlipVertical(ref image);
                return Raylib.ExportImage(image, path);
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
    }

    private static void Stand(SceneObject model, Action<BodyPose> pose)
    {
        // A new pose each time keeps rotations of the previous column from carrying over.
        var p = new BodyPose();
        pose(p);
        LooksWriter.Pose(model, Vector3.Zero, p);
    }
}
