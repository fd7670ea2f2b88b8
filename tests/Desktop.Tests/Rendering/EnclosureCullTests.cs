using FiveDays.Desktop.Rendering;
using FiveDays.Engine.Rendering;

namespace FiveDays.Desktop.Tests.Rendering;

public class EnclosureCullTests
{
    // a room 10 × 3 × 10 m with one window in its south wall (z 10), x 4..6, 1..2 m up, and walls 0.3 m deep
    private static Enclosure Room()
    {
        var room = new Enclosure("Room", Vector3.Zero, new Vector3(10f, 3f, 10f)) { Skin = 0.3f };
        room.AddOpening(new Vector3(4f, 1f, 10f), new Vector3(6f, 2f, 10f));
        return room;
    }

    private static EnclosureCull Looking(Vector3 eye, Vector3 forward, float margin = 0.1f, bool upFree = false)
    {
        var cull = new EnclosureCull();
        var up = upFree && MathF.Abs(forward.Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY;
        cull.Begin(new[] { Room() }, eye, Frustum.ForCamera(eye, forward, up, 60f, 16f / 9f, 0.05f, 100f), margin);
        return cull;
    }

    private static bool Hides(EnclosureCull cull, float x, float y, float z) =>
        cull.Hides(new Vector3(x, y, z) - new Vector3(0.5f), new Vector3(x, y, z) + new Vector3(0.5f));

    [Theory]
    // through the window, straight out and off to one side within its wedge
    [InlineData(5f, 1.5f, 15f, false)]
    [InlineData(7f, 1.2f, 20f, false)]
    // outside, in the view, but past the wall beside the window or above it
    [InlineData(14f, 1.5f, 15f, true)]
    [InlineData(5f, 5f, 15f, true)]
    // in the room, and across its wall
    [InlineData(2f, 1.5f, 8f, false)]
    [InlineData(5f, 1.5f, 10f, false)]
    public void From_inside_what_lies_outside_shows_only_through_the_window(float x, float y, float z, bool hidden) =>
        Assert.Equal(hidden, Hides(Looking(new Vector3(5f, 1.5f, 5f), Vector3.UnitZ), x, y, z));

    [Theory]
    [InlineData(0f, 0f, -1f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 1f, 0f)]
    public void With_no_opening_in_view_all_outside_is_hidden(float x, float y, float z)
    {
        var look = new Vector3(x, y, z);
        var cull = Looking(new Vector3(5f, 1.5f, 5f), look, upFree: true);
        Assert.True(Hides(cull, 5f + 10f * x, 1.5f + 10f * y, 5f + 10f * z));
        Assert.False(Hides(cull, 5f + 3f * x, 1.5f + y, 5f + 3f * z));
    }

    [Theory]
    [InlineData(5f, 1.5f, 5f, false)]
    [InlineData(1f, 1.5f, 2f, true)]
    [InlineData(9f, 1.5f, 2f, true)]
    // outside, beside the room
    [InlineData(-3f, 1.5f, 5f, false)]
    public void From_outside_what_lies_inside_shows_only_through_the_window(float x, float y, float z, bool hidden) =>
        Assert.Equal(hidden, Hides(Looking(new Vector3(5f, 1.5f, 20f), -Vector3.UnitZ), x, y, z));

    [Theory]
    // nearer a wall than the near plane reaches, it may be cut open
    [InlineData(5f, 1.5f, 0.05f)]
    // in the wall's depth, outside the box
    [InlineData(5f, 1.5f, -0.2f)]
    public void An_eye_at_a_face_hides_nothing(float x, float y, float z)
    {
        var cull = Looking(new Vector3(x, y, z), Vector3.UnitZ);
        Assert.False(Hides(cull, 1f, 1.5f, 5f));
        Assert.False(Hides(cull, 20f, 1.5f, 30f));
    }
}
