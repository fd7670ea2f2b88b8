using System.Globalization;

namespace FiveDays.Game.Machinery;

/// <summary>Shows the frame time and rate in its label, the time smoothed by a tenth each frame.</summary>
public sealed class FPSDisplay : Component
{
    public Text label = null!;

    private float deltaTime;

    public override void Update()
    {
        deltaTime += (Time.UnscaledDeltaTime - deltaTime) * 0.1f;
        if (deltaTime <= 0f)
            return;
        label.Content = string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", deltaTime * 1000f, 1f / deltaTime);
    }
}
