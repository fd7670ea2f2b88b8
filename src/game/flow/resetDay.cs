namespace FiveDays.Game.Flow;

/// <summary>Closes the house's doors, drawers and cabinets by their close clips when a day ends.</summary>
public class resetDay : Component
{
    public GameObject door1;
    public GameObject door2;
    public GameObject door3;
    public GameObject door4;
    public GameObject door5;
    public GameObject door6;
    public GameObject door7;
    public GameObject door8;
    public GameObject door9;
    public GameObject door10;
    public GameObject door11;
    public GameObject door12;
    public GameObject loda1;
    public GameObject loda2;
    public GameObject loda3;
    public GameObject loda4;
    public GameObject loda5;
    public GameObject loda6;
    public GameObject loda7;
    public GameObject loda8;
    public GameObject loda9;
    public GameObject loda10;
    public GameObject loda11;
    public GameObject loda12;
    public GameObject garderob1;
    public GameObject garderob2;
    public GameObject garderob3;
    public GameObject cabinetDoor1;
    public GameObject cabinetDoor2;
    public GameObject cabinetDoor3;
    public GameObject cabinetDoor4;
    public GameObject cabinetDoor5;
    public GameObject wardrobe1;
    public GameObject wardrobe2;
    public GameObject kitchenDoor1;
    public GameObject kitchenDoor2;
    public GameObject kitchenDoor3;
    public GameObject kitchenDoor4;
    public GameObject kitchenDoor5;
    public GameObject kitchenDoor6;

    public void resetDays()
    {
        // every door is closed whatever its state; its own script follows the clip and sets its tag
        Close("HouseDoorClose", door1, door2, door3, door4, door5, door6, door7, door8, door9, door10, door11, door12);
        Close("drawerClose", loda1, loda2, loda3, loda4, loda5, loda6, loda7, loda8, loda9, loda10, loda11, loda12);
        Close("GarderobClose", garderob1, garderob2, garderob3);
        Close("CabinetDoorClose", cabinetDoor1, cabinetDoor2, cabinetDoor3, cabinetDoor4, cabinetDoor5);
        Close("WardrobeClose", wardrobe1, wardrobe2);
        Close("KitchenDoorClose", kitchenDoor1, kitchenDoor2, kitchenDoor3, kitchenDoor4, kitchenDoor5, kitchenDoor6);
    }

    private static void Close(string clip, params GameObject[] doors)
    {
        foreach (var door in doors)
        {
            // a house without this many doors leaves the rest unset
            var clips = door?.GetComponent<Animation>();
            if (clips != null && clips.HasClip(clip))
                clips.Play(clip);
        }
    }
}
