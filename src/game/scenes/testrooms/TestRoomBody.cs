namespace FiveDays.Game.Scenes.TestRooms;

/// <summary>
/// The test room's "Player": a body that stands under the walking camera, so that what looks for the player (rays,
/// volumes, the pursuer) finds him where the view is.
/// </summary>
public sealed class TestRoomBody : Component
{
    public Transform view = null!;
    public float eyeHeight = 1.6f;

    public override void Update() => Transform.Position = view.Position - new Vector3(0f, eyeHeight, 0f);
}
