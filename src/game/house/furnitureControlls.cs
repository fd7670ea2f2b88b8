/*
 * Pairs each prop's Template with the Transform that marks its place, so a new prop needs both
 * fields. The cleanUp coroutine takes no step on them.
 */
using System.Collections;

namespace FiveDays.Game.House;

/// <summary>On "GameController": puts the knocked-down props back, one every 0.5 s.</summary>
public sealed class furnitureControlls : Component
{
    public GameObject gameController;
    public Template TavlaTrappRoom;
    public Transform TavlaTrappRoomPos;
    public Template TavlaTrappa;
    public Transform TavlaTrappaPos;
    public Template LitetBordPianoRoom;
    public Transform LitetBordPianoRoomPos;
    public Template TavlaToa;
    public Transform TavlaToaPos;
    public Template TavlaTVroom;
    public Transform TavlaTVroomPos;
    public Template LampaTVroom;
    public Transform LampaTVroomPos;
    public Template Galge;
    public Transform GalgePos;
    public Template Galge2;
    public Transform Galge2Pos;
    public Template TavlaPL2;
    public Transform TavlaPL2Pos;
    public Template LampaMatsal;
    public Transform LampaMatsalPos;
    public Template LitetBordMatsal;
    public Transform LitetBordMatsalPos;
    /// <summary>
    /// Unlike the props above, this is a GameObject and not a Template, so it refers to an existing
    /// object.
    /// </summary>
    public GameObject christmasTree;
    public Transform christmasTreePos;

    /// <summary>
    /// Finishes on its first step, so a coroutine running it ends without a wait.
    /// </summary>
    public IEnumerator cleanUp() { yield break; }
}
