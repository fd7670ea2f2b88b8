namespace FiveDays.Game.Enemies;

/// <summary>Something lying in a drawer: it rides along with the drawer it lies in.</summary>
public sealed class objectIsMoving : Component
{
    public const string BureauDrawer = "ByroLoda";
    public const string Drawer = "Loda";

    public override void OnTriggerEnter(Collider other)
    {
        var name = other.GameObject.Name;
        if (name is BureauDrawer or Drawer)
            Transform.SetParent(other.Transform, worldPositionStays: true);
    }
}
