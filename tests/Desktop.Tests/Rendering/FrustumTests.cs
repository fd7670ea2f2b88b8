/*
 * Checks which boxes and spheres a camera's frustum lets through, using one fixed view shared by
 * the tests.
 */
using FiveDays.Desktop.Rendering;

namespace FiveDays.Desktop.Tests.Rendering;

public class FrustumTests
{
    // at the origin, looking down -Z like an unrotated engine camera
    private static readonly Frustum View = Frustum.ForCamera(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, 60f, 16f / 9f, 0.1f, 50f);

    /// <summary>
    /// The 60 degrees are vertical: 5 m ahead the view reaches about 2.9 m up and 5.1 m sideways,
    /// so x 4 is seen. At z -49.8 the shape straddles the far plane at 50.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -5f, true)]
    [InlineData(0f, 0f, 5f, false)]
    [InlineData(0f, 0f, -60f, false)]
    [InlineData(0f, 0f, -49.8f, true)]
    [InlineData(30f, 0f, -5f, false)]
    [InlineData(0f, 20f, -5f, false)]
    [InlineData(4f, 0f, -5f, true)]
    public void BoxesOutsideThePlanesAreDropped(float x, float y, float z, bool seen)
    {
        var c = new Vector3(x, y, z);
        Assert.Equal(seen, View.Intersects(c - new Vector3(0.5f), c + new Vector3(0.5f)));
        Assert.Equal(seen, View.Intersects(c, 0.5f));
    }

    [Fact]
    public void SomethingAroundTheCameraIsSeen()
    {
        // All corners of this box lie outside the view, so testing corners alone would drop it.
        // The sphere's centre is 3 m behind the eye, but its radius of 4 reaches 1 m in front.
        Assert.True(View.Intersects(new Vector3(-100f, -1f, -100f), new Vector3(100f, 0f, 100f)));
        Assert.True(View.Intersects(new Vector3(0f, 0f, 3f), 4f));
    }
}
