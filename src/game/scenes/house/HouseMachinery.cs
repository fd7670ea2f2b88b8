namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The house's machinery: its traps, its mechanisms and the security cameras' state, built after the hubs, the hunt
/// and the use ray they reach.
/// </summary>
public static class HouseMachinery
{
    public static void Build(HouseContext house)
    {
        var sounds = house.MachineSounds;
        Traps.Build(house, sounds, NoiseMarkers.HagvorMarker());
        Mechanisms.Build(house, sounds);
        // the cameras' state updates after the use ray that pulls their lever, so the change button shows in the
        // frame the system is switched on
        house.GameController.AddComponent<FiveDays.Game.Machinery.cameraController>();
    }

    public static void Wire(HouseContext house) => Traps.Wire(house);
}
