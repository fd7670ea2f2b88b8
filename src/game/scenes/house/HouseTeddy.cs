namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The teddy and the cradle. The teddy sits on the player's pillow when the game begins; he carries it like any
/// item and drops it into the cradle in the child's room, where it fades away and the ghost girl comes back to stand
/// by her cradle. The first time he steps out of his room, the line that he has to get out slides in.
/// </summary>
public static class HouseTeddy
{
    public const string Teddy = "Teddy";
    public const string CradleVolume = "CradleVolume";
    public const string NeedToGetOutVolume = "NeedToGetOutVolume";
    public const string BedroomDoorOutside = "BedroomDoorOutside";

    public static void Build(HouseContext house)
    {
        var volume = house.Volume(NeedToGetOutVolume, null, house.Plan.Point(BedroomDoorOutside) + new Vector3(0f, 1f, 0f), new Vector3(0.8f, 2f, 1.2f));
        volume.AddComponent<NeedToGetOuttrigger>().needToGetOutText = house.World.Named(HouseHud.NeedToGetOutText);

        // the scene's own teddy: the day's return lays out a copy of the same template
        var day = house.GameController.Required<startNewDay>();
        var teddy = house.World.CreateObject(Teddy);
        day.Teddy.Build(teddy);
        teddy.Transform.SetPositionAndRotation(day.TeddyPos.Position, day.TeddyPos.Rotation);

        // the teddy laid in the cradle: the cradle's volume is the layout's, what it does with a teddy is the teddy's
        house.Object(CradleVolume).AddComponent<teddyInVagga>();
    }

    /// <summary>The cradle brings back the ghost girl that the creatures make.</summary>
    public static void Wire(HouseContext h)
    {
        var cradle = h.Get<teddyInVagga>(CradleVolume);
        cradle.pallidra = h.Object(CreaturesGhost.Girl);
        cradle.gameController = h.GameController;
        cradle.hagvor = h.Object(ObjectNames.HagvorParent);
        cradle.HagvorStartPos = h.Object("HagvorStartPos");
    }
}
