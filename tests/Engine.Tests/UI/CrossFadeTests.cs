/*
 * Checks how an Image's fade alpha moves over world time after CrossFadeAlpha, and how it joins
 * with the colour to give the alpha shown. xUnit makes a new instance for each test, so every fade
 * starts in a fresh UIFixture world. The tests start a fade, step the world by hand and read the
 * alpha between steps.
 */
using FiveDays.Engine.Rendering;
using FiveDays.Engine.UI;

namespace FiveDays.Engine.Tests.UI;

public class CrossFadeTests
{
    private readonly UIFixture ui = new();

    [Fact]
    public void AFadeMovesOverItsTimeAndTheShownAlphaIsColourTimesFade()
    {
        var black = ui.Element("blackScreen", 0, 0, 1280, 720).GetComponent<Image>()!;
        black.Color = new Color(0, 0, 0, 0.5f);
        // The fade alpha is 1 until something changes it, so a fade in needs its start set to 0
        // first.
        black.SetFadeAlpha(0f);

        black.CrossFadeAlpha(1f, 0.8f, false);
        ui.World.RunFor(0.4f);
        Assert.Equal(0.5f, black.FadeAlpha, 2);
        // Half of 0.8 s gives a fade of 0.5, and 0.5 of colour alpha times 0.5 is 0.25.
        Assert.Equal(0.25f, black.ShownAlpha, 2);
        // This brings the total to 0.9 s, past the end, so the values below are compared without a
        // tolerance.
        ui.World.RunFor(0.5f);
        Assert.Equal(1f, black.FadeAlpha);
        Assert.Equal(0.5f, black.ShownAlpha);
    }

    [Fact]
    public void AScaledFadeStandsStillAtTimeScaleZeroAndAnUnscaledOneGoesOn()
    {
        var scaled = ui.Element("scaled", 0, 0, 10, 10).GetComponent<Image>()!;
        var unscaled = ui.Element("unscaled", 0, 0, 10, 10).GetComponent<Image>()!;
        scaled.CrossFadeAlpha(0f, 1f, false);
        unscaled.CrossFadeAlpha(0f, 1f, true);
        ui.World.Time.TimeScale = 0f;

        ui.World.RunFor(2f);

        Assert.Equal(1f, scaled.FadeAlpha);
        Assert.Equal(0f, unscaled.FadeAlpha);
    }

    [Fact]
    public void RestartingTheSameFadeEveryFrameStillArrives()
    {
        var image = ui.Element("hurt", 0, 0, 10, 10).GetComponent<Image>()!;
        var alphas = new List<float>();
        for (var i = 0; i < 240; i++)
        {
            // If each call starts again from the present alpha, a frame of 1/60 s covers only 1/30
            // of what is left. The value then nears 0 without landing on it, which is why the last
            // check allows 0.01.
            image.CrossFadeAlpha(0f, 0.5f, false);
            ui.World.Step(UIFixture.Frame);
            alphas.Add(image.FadeAlpha);
        }
        Assert.True(alphas[0] < 1f);
        Assert.True(alphas.Zip(alphas.Skip(1)).All(p => p.Second <= p.First));
        Assert.True(alphas[^1] < 0.01f);
    }

    [Fact]
    public void ANewFadeStartsFromWhereTheLastOneHadGot()
    {
        var image = ui.Element("fader", 0, 0, 10, 10).GetComponent<Image>()!;
        image.CrossFadeAlpha(0f, 1f, false);
        ui.World.RunFor(0.5f);
        // The first fade has come down to 0.5, so half of the new one adds half of the remaining
        // 0.5 and gives 0.75.
        image.CrossFadeAlpha(1f, 1f, false);
        Assert.Equal(0.5f, image.FadeAlpha, 2);
        ui.World.RunFor(0.5f);
        Assert.Equal(0.75f, image.FadeAlpha, 2);
    }
}
