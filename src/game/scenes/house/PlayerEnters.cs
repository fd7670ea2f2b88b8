namespace FiveDays.Game.Scenes.House;

/// <summary>
/// A binding the house makes where a Part leaves it to the scene who starts something: when the player walks into
/// this volume, the scene's action runs (the prison door shutting behind him). It holds no game rule of its own.
/// </summary>
public sealed class PlayerEnters : Component
{
    public Action<PlayerEnters> Entered = null!;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player))
            Entered?.Invoke(this);
    }
}
