using System.Globalization;

namespace FiveDays.Game.Machinery;

/// <summary>A frame counter: every <see cref="frequency"/> seconds of real time it shows the frames per second in its label.</summary>
public sealed class TestFPS : Component
{
    public float frequency = 1.0f;
    public Text label = null!;

    private float elapsed;
    private int frames;

    public override void Update()
    {
        frames++;
        elapsed += Time.UnscaledDeltaTime;
        if (elapsed < frequency)
            return;
        label.Content = string.Format(CultureInfo.InvariantCulture, "FPS: {0}", (int)MathF.Round(frames / elapsed));
        frames = 0;
        elapsed = 0f;
    }
}
