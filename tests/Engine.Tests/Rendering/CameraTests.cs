/*
 * Checks the camera's conversions between screen pixels, viewport points and world rays. The test
 * framework builds the class anew for each test, so every case starts with the same camera at
 * height 1.6 looking along -X.
 */
using FiveDays.Engine.Core;
using FiveDays.Engine.Rendering;

namespace FiveDays.Engine.Tests.Rendering;

public class CameraTests
{
    private readonly World world = new(seed: 1);
    private readonly Camera cam;

    public CameraTests()
    {
        world.UI.ScreenSize = new Vector2(1280, 720);
        var go = world.CreateObject("Main Camera");
        go.Transform.Position = new Vector3(0, 1.6f, 0);
        go.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2); // turned left: looks along -X
        cam = go.AddComponent<Camera>();
        // The angle is vertical, so the top edge lies exactly 45 degrees up whatever the aspect
        // ratio.
        cam.FieldOfView = 90f;
    }

    [Fact]
    public void TheRayThroughTheScreenCentreIsTheViewDirection()
    {
        var ray = cam.ScreenPointToRay(new Vector2(640, 360));
        Assert.Equal(new Vector3(0, 1.6f, 0), ray.Origin);
        Assert.True(Vector3.Distance(new Vector3(-1, 0, 0), ray.Direction) < 1e-5f);
    }

    [Theory]
    [InlineData(640f, 0f)]      // top edge, 45 degrees up
    [InlineData(0f, 360f)]      // left edge
    [InlineData(1280f, 720f)]   // bottom-right corner
    [InlineData(900f, 200f)]
    public void APointOnTheRayProjectsBackToThePixelItCameFrom(float x, float y)
    {
        // Any distance along the ray must give the same pixel; 7 is just a point in front.
        var point = cam.ScreenPointToRay(new Vector2(x, y)).GetPoint(7f);
        var back = cam.WorldToScreenPoint(point);
        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
        Assert.True(back.Z > 0f);
    }

    [Fact]
    public void AViewportPointTellsInFrontFromBehindAndInsideFromOutside()
    {
        var ahead = cam.WorldToViewportPoint(new Vector3(-5, 1.6f, 0));
        // X and Y are fractions of the screen and Z is the distance ahead in metres.
        Assert.Equal(new Vector3(0.5f, 0.5f, 5f), ahead);
        Assert.True(cam.WorldToViewportPoint(new Vector3(5, 1.6f, 0)).Z < 0f);
        var up = cam.WorldToViewportPoint(new Vector3(-5, 1.6f + 5f, 0));   // 45 degrees up: the top edge
        // Viewport Y grows upwards, so the top edge is 1, whereas in pixels the top is 0.
        Assert.Equal(1f, up.Y, 4);
    }
}
