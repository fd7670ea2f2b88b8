/*
 * Checks the test for a fully covered window, first on a small hand-built canvas and then on the
 * real house scene. The small screen starts out covered, and each case changes one thing before a
 * world step and a look at the draw order. The house is stepped through its opening until the
 * player has control, noting the times at which the view was hidden.
 */
using System.Numerics;
using FiveDays.Desktop.UI;
using FiveDays.Engine.Core;
using FiveDays.Engine.UI;
using FiveDays.Game.Scenes;
using EngineColor = FiveDays.Engine.Rendering.Color;

namespace FiveDays.Desktop.Tests.UI;

/// <summary>When the UI hides the whole window, and what of it is still drawn.</summary>
public class WindowCoverTests
{
    /// <summary>
    /// An opaque black image stretched over the whole canvas, with a title as its later sibling.
    /// Each instance has its own world, so a case can alter it freely.
    /// </summary>
    public sealed class Screen
    {
        public readonly World World = new(seed: 1);
        public readonly Image Black;
        public readonly GameObject Title;

        public Screen(Vector2 window)
        {
            // No real window exists here, so the size that the layout and the cover check work
            // with is set by hand.
            World.UI.ScreenSize = window;
            var canvas = World.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<RectTransform>().Stretch();
            var black = World.CreateObject("BlackScreen", canvas.Transform);
            black.AddComponent<RectTransform>().Stretch();
            Black = black.AddComponent<Image>();
            Black.Color = EngineColor.Black;
            Title = World.CreateObject("Day1Text", canvas.Transform);
            var rt = Title.AddComponent<RectTransform>();
            rt.SizeDelta = new Vector2(400f, 100f);
            Title.AddComponent<Text>().Content = "Day 1";
        }

        /// <summary>
        /// Gives an index into the current draw order, or a negative number when nothing covers the
        /// window.
        /// </summary>
        public int LastCover() => WindowCover.LastCover(World.UI.DrawOrder(), World.UI.ScreenSize);
    }

    /// <summary>
    /// Each row holds a name for the failure message, one change to a screen that would otherwise
    /// cover, and whether it should still cover. The first row changes nothing and is the baseline
    /// for the others.
    /// </summary>
    public static TheoryData<string, Action<Screen>, bool> Cases => new()
    {
        { "opaque, spread over the window", _ => { }, true },
        { "faded half out", s => s.Black.CrossFadeAlpha(0.5f, 0f, true), false },
        { "just short of opaque", s => s.Black.Color = new EngineColor(0f, 0f, 0f, 0.99f), false },
        { "of another colour", s => s.Black.Color = new EngineColor(0.4f, 0.1f, 0.1f), true },
        { "with a sprite, whose pixels may let the view through", s => s.Black.Sprite = new Sprite("blood"), false },
        { "filled only in part", s => s.Black.FillAmount = 0.98f, false },
        { "switched off", s => s.Black.GameObject.SetActive(false), false },
        { "its image disabled", s => s.Black.Enabled = false, false },
        { "its canvas disabled", s => s.Black.GetComponent<RectTransform>()!.Canvas!.Enabled = false, false },
        { "two pixels short of the right edge", s => s.Black.GetComponent<RectTransform>()!.SizeDelta = new Vector2(-2f, 0f), false },
        { "wider than the window", s => s.Black.GetComponent<RectTransform>()!.SizeDelta = new Vector2(60f, 40f), true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AFullWindowImageCoversOnlyWhenNothingCanShowThrough(string image, Action<Screen> make, bool covers)
    {
        // Three sizes with different proportions, 16:9 twice and 5:4 once, each with a fresh
        // screen so that changes don't add up.
        foreach (var window in new[] { new Vector2(1280f, 720f), new Vector2(1920f, 1080f), new Vector2(1000f, 800f) })
        {
            var s = new Screen(window);
            make(s);
            s.World.Step(1f / 60f);
            Assert.True((s.LastCover() >= 0) == covers, $"{image}, in a {window.X} x {window.Y} window");
        }
    }

    [Fact]
    public void WhatIsDrawnAfterTheCoverIsStillDrawn()
    {
        var s = new Screen(new Vector2(1280f, 720f));
        s.World.Step(1f / 60f);
        var order = s.World.UI.DrawOrder();
        var cover = s.LastCover();
        Assert.Same(s.Black.GetComponent<RectTransform>(), order[cover]);
        // the title over the black screen comes after it in the order, so it is drawn
        Assert.Contains(order.Skip(cover + 1), rt => rt.GameObject == s.Title);
    }

    [Fact]
    public void TheHouseIsHiddenWhileItsMorningIsBlackAndShownInPlay()
    {
        var world = new World(seed: 3);
        SceneCatalog.Register(world);
        world.Start(SceneCatalog.House);
        var ui = world.UI;
        var covered = new List<float>();
        // The 60 s limit ends the loop even if control is never handed over.
        while (!BenchPhases.PlayerHasControl(world) && world.Time.Time < 60f)
        {
            world.Step(0.1f);
            if (WindowCover.LastCover(ui.DrawOrder(), ui.ScreenSize) >= 0)
                covered.Add(world.Time.Time);
        }
        // the morning: 5 s of black, the day's title over it for 4 s; then the black clears over the wake-up's first 6 s
        Assert.InRange(covered.Min(), 0f, 0.2f);
        // The last covered moment falls just after 5 + 4 = 9 s, because the black stops being
        // opaque as soon as it begins to clear. The range leaves room for the 0.1 s steps.
        Assert.InRange(covered.Max(), 9f, 10f);
        world.RunFor(5f);
        Assert.True(WindowCover.LastCover(ui.DrawOrder(), ui.ScreenSize) < 0, "the view is shown in play");
    }
}
