using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

/// <summary>
/// A lock that can be twisted off: once it is being broken it turns with the horizontal input for 5 s, with its
/// break sound, and then it is gone.
/// </summary>
public sealed class breakLock : Component
{
    public const string Axis = "Horizontal";
    public const float GoneSeconds = 5f;

    public bool breaking;
    public float dropForce;
    public float torque;
    [EmptyInScene(EmptyBecause.NoCodeReadsIt)]
    public Transform? dropObject;
    public Rigidbody objectRB = null!;
    public AudioClip breakSound = null!;

    private bool broken;

    public override void Update()
    {
        var axis = World.Input.GetAxis(Axis);
        // it turns only while it is being twisted off, not whenever the player steps sideways
        if (broken)
            objectRB.AddRelativeTorque(-Vector3.UnitY * torque * axis);
        if (!breaking)
            return;
        breaking = false;
        objectRB.AddRelativeTorque(Vector3.UnitY * torque * axis);
        if (broken)
            return;
        broken = true;
        StartCoroutine(Gone());
        GameObject.Required<AudioSource>().PlayOneShot(breakSound);
    }

    private IEnumerator Gone()
    {
        yield return new WaitForSeconds(GoneSeconds);
        Destroy(GameObject);
    }
}
