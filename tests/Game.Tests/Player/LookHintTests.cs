using FiveDays.Engine.Core;
using FiveDays.Engine.UI;
using FiveDays.Game.Common;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.Flow;

namespace FiveDays.Game.Tests.Player;

/// <summary>The first morning's line on how to look with the mouse: when it comes, and that it goes for good.</summary>
public class LookHintTests
{
    [Fact]
    public void The_line_comes_with_the_controls_on_the_first_morning_goes_after_twelve_seconds_and_not_back_the_next_day()
    {
        var run = new HouseRun();
        var me = new TestPlayer(run.World);
        // the black, the title and the wake-up: the stick is not his yet, nor the line
        run.RunUntil(() => false, HouseRun.FirstWakeUpEnds - 3f);
        Assert.False(me.Shown(HouseHud.Joystick) || me.Shown(HouseHud.LookHintLine));
        run.RunUntil(() => me.Shown(HouseHud.Joystick), 10f);
        Assert.True(me.Shown(HouseHud.Joystick));
        Assert.True(me.Shown(HouseHud.LookHintLine), "the line comes as the wake-up hands over the controls");
        Assert.Contains("[Tab]", run.World.Find(HouseHud.LookHintLine)!.GetComponentInChildren<Text>()!.Content);

        me.Wait(11.5f);
        Assert.True(me.Shown(HouseHud.LookHintLine), "read for twelve seconds");
        me.Wait(1f);
        Assert.False(me.Shown(HouseHud.LookHintLine));

        // a noise in the bedroom brings one of them to him; the next morning the line stays away
        me.Take(run.World.Objects.All.First(o => o.ActiveInHierarchy && o.Tag == "tavlabit1"));
        me.Press(ItemScreen.DropButton);
        run.RunUntil(() => run.Day.daysCounter == 2f, 90f);
        Assert.Equal(2f, run.Day.daysCounter);
        run.RunUntil(() => me.Shown(HouseHud.Joystick), 40f);
        Assert.True(me.Shown(HouseHud.Joystick));
        me.Wait(1f);
        Assert.False(me.Shown(HouseHud.LookHintLine));
    }

    [Theory]
    [InlineData("the mouse")]
    [InlineData("a drag on the view")]
    public void The_first_turn_of_the_view_sends_the_line_away(string how)
    {
        var run = HouseRun.AfterStart();
        run.SendHuntersAway();
        var me = new TestPlayer(run.World);
        me.Step(2);
        Assert.True(me.Shown(HouseHud.LookHintLine));
        me.Wait(3f);
        Assert.True(me.Shown(HouseHud.LookHintLine), "it stays while he only stands there");
        if (how == "the mouse")
            run.World.Input.LookRate = new Vector2(240f, 0f);
        else
            me.Face(me.View.Position + me.View.Right * 3f);
        me.Step(2);
        Assert.False(me.Shown(HouseHud.LookHintLine));
    }
}
