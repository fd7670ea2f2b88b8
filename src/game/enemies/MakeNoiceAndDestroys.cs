namespace FiveDays.Game.Enemies;

/// <summary>A prop that sounds once on a hard floor for the old woman, then lies still; its volume goes off 5 s later.</summary>
public sealed class MakeNoiceAndDestroys() : FallingProp(NoiseFalls.Knock)
{
    public GameObject trigger = null!;
    public bool noicePlayed;

    protected override bool Alert() => Once(ref noicePlayed);

    protected override IEnumerator Afterwards()
    {
        if (ParentObject.Exists())
        {
            if (ParentObject.GetComponent<BoxCollider>() is { } box)
                box.Enabled = false;
            if (ParentObject.GetComponent<Rigidbody>() is { } body)
                body.IsKinematic = true;
        }
        yield return new WaitForSeconds(5f);
        trigger.SetActive(false);
    }
}
