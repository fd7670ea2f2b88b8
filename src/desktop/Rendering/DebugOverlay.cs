using System.Numerics;
using FiveDays.Engine.Core;
using FiveDays.Engine.Rendering;
using Raylib_cs;
using EngineCamera = FiveDays.Engine.Rendering.Camera;

namespace FiveDays.Desktop.Rendering;

/// <summary>
/// Development only: the world's debug lines drawn over the finished 3D view, through the main camera (or the
/// development eye), in front of everything, so a probe inside a wall still shows. It draws nothing unless the
/// world's debug drawing is on.
/// </summary>
public static class DebugOverlay
{
    private const float LineWidth = 2f;

    /// <param name="eye">The development viewpoint the renderer draws from, or null for the game's camera.</param>
    public static void Draw(World world, float[]? eye)
    {
        var lines = world.DebugDraw;
        if (!lines.Enabled || (lines.StepLines.Count == 0 && lines.FrameLines.Count == 0) || EngineCamera.Main(world) is not { } cam)
            return;
        var t = cam.Transform;
        var from = t.Position;
        var forward = t.Forward;
        var up = t.Up;
        if (eye != null)
        {
            var turn = MathUtil.Euler(eye[4], eye[3], 0f);
            from = new Vector3(eye[0], eye[1], eye[2]);
            forward = Vector3.Transform(-Vector3.UnitZ, turn);
            up = Vector3.Transform(Vector3.UnitY, turn);
        }
        var near = Math.Max(0.01f, cam.NearClip);
        Rlgl.SetClipPlanes(near, Math.Max(near + 0.01f, cam.FarClip));
        Raylib.BeginMode3D(new Camera3D(from, from + forward, up, Math.Clamp(cam.FieldOfView, 1f, 179f), CameraProjection.Perspective));
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.SetLineWidth(LineWidth);
        foreach (var line in lines.StepLines)
            Raylib.DrawLine3D(line.From, line.To, SceneRenderer.ToRl(line.Color));
        foreach (var line in lines.FrameLines)
            Raylib.DrawLine3D(line.From, line.To, SceneRenderer.ToRl(line.Color));
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetLineWidth(1f);
        Rlgl.EnableDepthTest();
        Raylib.EndMode3D();
    }
}
