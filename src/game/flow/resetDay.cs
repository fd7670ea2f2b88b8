/*
 * Starts the matching close clip on each door, drawer and cabinet of the house in one call to
 * resetDays, which groups the objects by clip name and hands each group to Close.
 */
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Flow;

/// <summary>Closes the house's doors, drawers and cabinets by their close clips when a day ends.</summary>
public class resetDay : Component
{
    /// <summary>
    /// Each of these fields has to be named in resetDays as well: a door added here but not in a
    /// list there would stay open overnight.
    /// </summary>
    public GameObject door1 = null!;
    public GameObject door2 = null!;
    public GameObject door3 = null!;
    public GameObject door4 = null!;
    public GameObject door5 = null!;
    public GameObject door6 = null!;
    public GameObject door7 = null!;
    public GameObject door8 = null!;
    public GameObject door9 = null!;
    public GameObject door10 = null!;
    public GameObject door11 = null!;
    public GameObject door12 = null!;
    public GameObject loda1 = null!;
    public GameObject loda2 = null!;
    public GameObject loda3 = null!;
    public GameObject loda4 = null!;
    public GameObject loda5 = null!;
    public GameObject loda6 = null!;
    public GameObject loda7 = null!;
    public GameObject loda8 = null!;
    public GameObject loda9 = null!;
    public GameObject loda10 = null!;
    public GameObject loda11 = null!;
    public GameObject loda12 = null!;
    public GameObject garderob1 = null!;
    public GameObject garderob2 = null!;
    public GameObject garderob3 = null!;
    public GameObject cabinetDoor1 = null!;
    public GameObject cabinetDoor2 = null!;
    public GameObject cabinetDoor3 = null!;
    public GameObject cabinetDoor4 = null!;
    public GameObject cabinetDoor5 = null!;
    public GameObject wardrobe1 = null!;
    public GameObject wardrobe2 = null!;
    public GameObject kitchenDoor1 = null!;
    public GameObject kitchenDoor2 = null!;
    public GameObject kitchenDoor3 = null!;
    public GameObject kitchenDoor4 = null!;
    public GameObject kitchenDoor5 = null!;
    public GameObject kitchenDoor6 = null!;

    /// <summary>
    /// Only starts the clips and returns at once, so the doors are still moving when the caller
    /// goes on. Code that needs them shut has to wait for the clips.
    /// </summary>
    public void resetDays()
    {
        // every door is closed whatever its state; its own script follows the clip and sets its tag
        Close("HouseDoorClose", door1, door2, door3, door4, door5, door6, door7, door8, door9, door10, door11, door12);
        // The clip name must match the kind of object: a drawer passed with "HouseDoorClose" would
        // have no such clip and would be skipped without a word.
        Close("drawerClose", loda1, loda2, loda3, loda4, loda5, loda6, loda7, loda8, loda9, loda10, loda11, loda12);
        Close("GarderobClose", garderob1, garderob2, garderob3);
        Close("CabinetDoorClose", cabinetDoor1, cabinetDoor2, cabinetDoor3, cabinetDoor4, cabinetDoor5);
        Close("WardrobeClose", wardrobe1, wardrobe2);
        Close("KitchenDoorClose", kitchenDoor1, kitchenDoor2, kitchenDoor3, kitchenDoor4, kitchenDoor5, kitchenDoor6);
    }

    /// <summary>
    /// Takes any number of objects for one clip. An object already closed plays its clip too, since
    /// no state is read here.
    /// </summary>
    private static void Close(string clip, params GameObject[] doors)
    {
        foreach (var door in doors)
        {
            // The Animation is required on each object, but the clip is optional: an object
            // lacking it is passed over and the rest of the group still closes.
            var clips = door.Required<Animation>();
            if (clips.HasClip(clip))
                clips.Play(clip);
        }
    }
}
