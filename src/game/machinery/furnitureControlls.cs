using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

/// <summary>
/// On "GameController": puts the knocked-down props back in a fixed order, one every 0.5 s. A fallen prop is
/// a copy named as the prop plus "(Clone)"; it is replaced by a fresh copy of the template at the prop's start
/// place, which takes the prop's own name again.
/// </summary>
public sealed class furnitureControlls : Component
{
    public GameObject gameController = null!;
    public Template TavlaTrappRoom = null!;
    public Transform TavlaTrappRoomPos = null!;
    public Template TavlaTrappa = null!;
    public Transform TavlaTrappaPos = null!;
    public Template LitetBordPianoRoom = null!;
    public Transform LitetBordPianoRoomPos = null!;
    public Template TavlaToa = null!;
    public Transform TavlaToaPos = null!;
    public Template TavlaTVroom = null!;
    public Transform TavlaTVroomPos = null!;
    public Template LampaTVroom = null!;
    public Transform LampaTVroomPos = null!;
    public Template Galge = null!;
    public Transform GalgePos = null!;
    public Template Galge2 = null!;
    public Transform Galge2Pos = null!;
    public Template TavlaPL2 = null!;
    public Transform TavlaPL2Pos = null!;
    public Template LampaMatsal = null!;
    public Transform LampaMatsalPos = null!;
    public Template LitetBordMatsal = null!;
    public Transform LitetBordMatsalPos = null!;
    public GameObject christmasTree = null!;
    public Transform christmasTreePos = null!;

    public IEnumerator cleanUp()
    {
        foreach (var (template, place, painting) in Props())
        {
            // what fell is a copy made (or renamed) at run time, not an object the scene placed: only its name finds it
            var fallen = Find(template.Name + ObjectNames.CloneSuffix);
            if (fallen == null)
                continue;
            Destroy(fallen);
            if (painting)
                Destroy(Find(template.Name + ObjectNames.CloneSuffix + ObjectNames.CloneSuffix));
            World.Instantiate(template, place.Position, place.Rotation);
            yield return new WaitForSeconds(0.5f);
            var fresh = Find(template.Name + ObjectNames.CloneSuffix);
            if (fresh != null)
                fresh.Name = template.Name;
        }
        if (gameController.Required<ChristmasScript>().itsChristmas)
            christmasTree.Transform.SetPositionAndRotation(christmasTreePos.Position, christmasTreePos.Rotation);
    }

    private IEnumerable<(Template Template, Transform Place, bool Painting)> Props()
    {
        yield return (TavlaTrappRoom, TavlaTrappRoomPos, true);
        yield return (TavlaTrappa, TavlaTrappaPos, true);
        yield return (LitetBordPianoRoom, LitetBordPianoRoomPos, false);
        yield return (TavlaToa, TavlaToaPos, true);
        yield return (TavlaTVroom, TavlaTVroomPos, true);
        yield return (LampaTVroom, LampaTVroomPos, false);
        yield return (Galge, GalgePos, false);
        yield return (Galge2, Galge2Pos, false);
        yield return (TavlaPL2, TavlaPL2Pos, true);
        yield return (LampaMatsal, LampaMatsalPos, false);
        yield return (LitetBordMatsal, LitetBordMatsalPos, false);
    }
}
