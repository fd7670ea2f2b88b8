using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>
/// By the attic's prison door: the old woman, searching her way here for the first time and not seeing the
/// player, calms down: her search ends 4 s later, the noise props and the camera lamp's beep fall silent. Once the
/// player has been in it, her coming here does nothing.
/// </summary>
public sealed class hagvorClosePrisondoor : Component
{
    public const float SearchLeft = 4f;

    public GameObject hagvor = null!;
    public GameObject noiceObjects = null!;
    public GameObject camSound = null!;
    public bool firstTime;
    public bool playerEscaped;
    public bool doorClosed;

    // what the door here drives nothing with
    public GameObject prisonDoor = null!;
    public GameObject hagvorEyes = null!;
    public GameObject planka1 = null!;
    public GameObject planka2 = null!;
    public GameObject planka3 = null!;

    private EnemyAIHagvor? Her => hagvor.GetComponent<EnemyAIHagvor>();

    public override void OnTriggerEnter(Collider other)
    {
        var go = other.GameObject;
        if (go.CompareTag(Tags.Player))
        {
            if (Her is { } h)
                h.playerHiding = false;
            playerEscaped = true;
            return;
        }
        if (!go.CompareTag(Tags.Hagvor) || playerEscaped || firstTime || Her is not { seePlayer: false } her)
            return;
        firstTime = true;
        her.hagvorHearObject = false;
        her.startTimerSearch = true;
        // the brain's search ends at 8 s
        her.timerSearch = SearchLeft;
        noiceObjects.SetActive(false);
        camSound.Required<camLampBlink>().soundOff = true;
    }

    public override void OnTriggerStay(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Hagvor) && doorClosed && Her is { seePlayer: true })
            doorClosed = false;
    }
}
