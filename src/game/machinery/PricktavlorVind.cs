/*
 * Keeps score of the attic's target boards and runs their motion. tavla1 to tavla3 each mark their
 * own board dead and pass its objects to Hit, which counts up and, at three, opens the way out.
 * plattorAnimStart and plattorAnimStop work the sliding clips and the shared motor sound; the dead
 * flags keep a fallen board from being set moving again.
 */
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

/// <summary>
/// On "GameController": the three target boards in the attic. Each hit is final (its lamp turns green and the board
/// falls dead); the third unlocks the attic door and ends the ammunition button's supply.
/// </summary>
public sealed class PricktavlorVind : Component
{
    public static readonly Color Green = new(0f, 1f, 0f, 1f);

    public GameObject door = null!;
    public GameObject doorLock = null!;
    public GameObject Pricktavla1 = null!;
    public GameObject Pricktavla2 = null!;
    public GameObject Pricktavla3 = null!;
    public GameObject lamp1 = null!;
    public GameObject lamp2 = null!;
    public GameObject lamp3 = null!;
    public GameObject hitSound1 = null!;
    public GameObject hitSound2 = null!;
    public GameObject hitSound3 = null!;
    /// <summary>
    /// Rises by whole ones from 0, so the exact comparison with 3 in Hit holds despite the float.
    /// </summary>
    public float skjutCounter;
    public GameObject doorUnlockSound = null!;
    public bool skjutplatta1Dead;
    public bool skjutplatta2Dead;
    public bool skjutplatta3Dead;
    public GameObject skjutplattorSound = null!;
    public GameObject spawnAmmoButton = null!;

    /// <summary>
    /// The flag is what plattorAnimStart checks: after boards 1 and 3 are hit, only board 2 is
    /// started.
    /// </summary>
    public void tavla1()
    {
        skjutplatta1Dead = true;
        Hit(1, Pricktavla1, lamp1, hitSound1);
    }

    public void tavla2()
    {
        skjutplatta2Dead = true;
        Hit(2, Pricktavla2, lamp2, hitSound2);
    }

    public void tavla3()
    {
        skjutplatta3Dead = true;
        Hit(3, Pricktavla3, lamp3, hitSound3);
    }

    /// <summary>
    /// Counts calls rather than boards, so each board has to report just once for the third call to
    /// mean that all are down.
    /// </summary>
    private void Hit(int n, GameObject board, GameObject lamp, GameObject sound)
    {
        skjutCounter += 1f;
        if (lamp.GetComponent<MeshRenderer>() is { Material: { } bulb })
        {
            bulb.Color = Green;
            // a lit bulb glows in its own colour
            if (bulb.Emission != default)
                bulb.Emission = new Color(0f, 0.8f, 0f, 1f);
        }
        var clips = board.GetComponent<Animation>()!;
        // The sliding clip is stopped before the fall starts; the fall's name is built from it, so
        // board 2 goes from "Skjutplatta2" to "Skjutplatta2Dead".
        clips.Stop(Moving(n));
        clips.Play(Moving(n) + "Dead");
        sound.SetActive(true);
        board.Tag = Tags.Untagged;
        if (skjutCounter != 3f)
            return;
        door.Tag = Tags.InnerdoorClosed;
        doorLock.Required<Animation>().Play("tavelLockOpen");
        doorUnlockSound.SetActive(true);
        spawnAmmoButton.Tag = Tags.Untagged;
        // Stops the sliding clips by name, so the fall just started on the last board plays on
        // while the motor goes quiet.
        plattorAnimStop();
    }

    /// <summary>Sets every board still standing moving, with the boards' motor.</summary>
    public void plattorAnimStart()
    {
        if (!skjutplatta1Dead)
            StartMoving(Pricktavla1, 1);
        if (!skjutplatta2Dead)
            StartMoving(Pricktavla2, 2);
        if (!skjutplatta3Dead)
            StartMoving(Pricktavla3, 3);
    }

    public void plattorAnimStop()
    {
        Pricktavla1.GetComponent<Animation>()!.Stop(Moving(1));
        Pricktavla2.GetComponent<Animation>()!.Stop(Moving(2));
        Pricktavla3.GetComponent<Animation>()!.Stop(Moving(3));
        skjutplattorSound.SetActive(false);
    }

    /// <summary>
    /// The motor is switched on here, per standing board, so it stays silent once all three are
    /// dead.
    /// </summary>
    private void StartMoving(GameObject board, int n)
    {
        board.GetComponent<Animation>()!.Play(Moving(n));
        skjutplattorSound.SetActive(true);
    }

    private static string Moving(int n) => n switch
    {
        1 => "Skjutplatta1",
        2 => "Skjutplatta2",
        _ => "Skjutplatta3",
    };
}
