using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

/// <summary>One pin of the prison door: once its clip pulls it, it drops out, its sparkle goes and it is gone.</summary>
public sealed class sprintScript : Component
{
    public const string PullClip = "sprintAnim";

    public bool sprintGone;
    public GameObject sparcle1 = null!;

    public override void Update()
    {
        if (sprintGone || !GameObject.Required<Animation>().IsPlaying(PullClip))
            return;
        sprintGone = true;
        StartCoroutine(sprintTimer());
    }

    public IEnumerator sprintTimer()
    {
        yield return new WaitForSeconds(1f);
        GameObject.Required<Rigidbody>().IsKinematic = false;
        sparcle1.SetActive(false);
        yield return new WaitForSeconds(5f);
        Destroy(GameObject);
    }
}
