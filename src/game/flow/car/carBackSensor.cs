using FiveDays.Game.Scenes;

namespace FiveDays.Game.Flow.Car;

/// <summary>The volume at the back of the garage that ends every reverse: the car bumps the back wall, and the first time its boot lid comes off.</summary>
public sealed class carBackSensor : Component
{
    public const string HeadBackwardClip = "HeadBackward";
    public const float PartLyingSeconds = 8f;

    public GameObject gameController = null!;
    public GameObject forwardButton = null!;
    public GameObject ReverseButton = null!;
    public GameObject outOffCarButton = null!;
    public GameObject optionButton = null!;
    public GameObject headAnim = null!;
    public GameObject carReverseSound1 = null!;
    public GameObject engineOnSound = null!;
    public GameObject crashSound = null!;
    public GameObject CarHitTriggers = null!;
    public GameObject baklucka = null!;
    public bool bakluckaLoss;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Car))
            return;
        var car = gameController.Required<checkTheCar>();
        car.reverseOK = false;
        car.forwardOK = true;
        headAnim.Required<Animation>().Play(HeadBackwardClip);
        forwardButton.SetActive(true);
        ReverseButton.SetActive(false);
        outOffCarButton.SetActive(true);
        optionButton.SetActive(true);
        carReverseSound1.SetActive(false);
        engineOnSound.SetActive(true);
        crashSound.SetActive(true);
        CarHitTriggers.SetActive(false);
        if (bakluckaLoss)
            return;
        bakluckaLoss = true;
        StartCoroutine(FallOff(this, baklucka));
    }

    /// <summary>A car part comes loose: it drops off the car, lies a while and is gone.</summary>
    public static IEnumerator FallOff(Component owner, GameObject part)
    {
        // it rests inside the car's own shape: it drops through that to the floor rather than being thrown out of it
        if (part.Transform.Parent?.GameObject.GetComponentInParent<Rigidbody>() is { } carried)
            foreach (var own in part.GetComponents<Collider>())
                foreach (var car in carried.GameObject.GetComponentsInChildren<Collider>())
                    if (car.GameObject != part)
                        owner.World.Physics.IgnoreCollision(own, car);
        part.Transform.SetParent(null, true);
        if (part.GetComponent<Rigidbody>() is { } body)
            body.IsKinematic = false;
        part.Tag = Tags.Untagged;
        yield return new WaitForSeconds(PartLyingSeconds);
        owner.Destroy(part);
    }
}
