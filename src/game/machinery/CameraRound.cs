namespace FiveDays.Game.Machinery;

/// <summary>
/// The five security cameras by number (1 to 5), stepped in turn by the system and by the desk's change button. Both
/// hold each camera's view, monitor and body in numbered fields of their own.
/// </summary>
public static class CameraRound
{
    public const int Count = 5;

    /// <summary>The camera after <paramref name="k"/>; the fifth is followed by the first.</summary>
    public static int After(int k) => k % Count + 1;

    /// <summary>The one of five numbered parts that belongs to camera <paramref name="k"/>; any other number is a fault.</summary>
    public static T Pick<T>(int k, T first, T second, T third, T fourth, T fifth) => k switch
    {
        1 => first,
        2 => second,
        3 => third,
        4 => fourth,
        5 => fifth,
        _ => throw new ArgumentOutOfRangeException(nameof(k)),
    };

    /// <summary>A camera joining the round: its view and monitor on, its body sweeping.</summary>
    public static void Join(GameObject view, GameObject screen, GameObject body)
    {
        view.SetActive(true);
        screen.SetActive(true);
        body.GetComponent<Animation>()?.Play(cameraController.SweepClip);
    }

    /// <summary>A camera leaving the round: its view and monitor off, its sweep stopped.</summary>
    public static void Leave(GameObject view, GameObject screen, GameObject body)
    {
        view.SetActive(false);
        screen.SetActive(false);
        body.GetComponent<Animation>()?.Stop(cameraController.SweepClip);
    }
}
