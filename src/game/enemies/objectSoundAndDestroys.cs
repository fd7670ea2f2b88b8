namespace FiveDays.Game.Enemies;

/// <summary>Junk that crashes down for the old woman to hear; once it has sounded the player walks through it, and 10 s on it is gone.</summary>
public sealed class objectSoundAndDestroys : PropThudForHer
{
    public GameObject ParentObject = null!;

    protected override GameObject Prop => ParentObject;

    protected override IEnumerator AfterSounded()
    {
        yield return new WaitForSeconds(10f);
        if (ParentObject.Exists())
            Destroy(ParentObject);
    }
}
