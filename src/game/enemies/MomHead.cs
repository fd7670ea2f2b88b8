namespace FiveDays.Game.Enemies;

/// <summary>A face flashes up for a tenth of a second, once, when it is readied.</summary>
public sealed class MomHead : Component
{
    public bool faceReady;
    public bool faceNot;
    public GameObject momFaceScare = null!;

    public override void Update()
    {
        if (!faceReady || faceNot)
            return;
        faceReady = false;
        momFaceScare.SetActive(true);
        StartCoroutine(faceScare());
    }

    public IEnumerator faceScare()
    {
        yield return new WaitForSeconds(0.1f);
        momFaceScare.SetActive(false);
        faceNot = true;
    }
}
