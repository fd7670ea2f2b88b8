using FiveDays.Game.Scenes;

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
            ParentObject.Required<BoxCollider>().Enabled = false;
            ParentObject.Required<Rigidbody>().IsKinematic = true;
        }
        yield return new WaitForSeconds(5f);
        trigger.SetActive(false);
    }
}
