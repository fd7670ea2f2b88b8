/*
 * Times the blood overlays and the trap freeze in a quieted Hunt, whose RunUntil returns the
 * seconds that passed before its condition held. The tests call the controller's components
 * directly instead of walking the player into a trap, then compare those times, the movement
 * speeds and the joystick's state.
 */
using FiveDays.Engine.Physics;
using FiveDays.Game.Player;
using FiveDays.Game.Scenes;
using FiveDays.Game.Tests.Flow;

namespace FiveDays.Game.Tests.Player;

/// <summary>The blood overlays and the freeze, on the house's own game controller.</summary>
public class TrapStateTests
{
    [Theory]
    [InlineData("stuck", 0f)]
    [InlineData("hit", 0.8f)]
    [InlineData("bitten", 0.7f)]
    public void EachOverlayShowsAfterItsDelayAndFadesAwayByItself(string kind, float delay)
    {
        var h = new CaptureTests.Hunt().Quiet();
        var blood = h.Controller.Required<playerInBeartrap>();
        // The cast to Action gives the tuple arms a common type; "bitten" has no arm of its own
        // and falls to the default one.
        var (raise, holder) = kind switch
        {
            "stuck" => ((Action)blood.playerStuck, blood.bloodScreenTexture),
            "hit" => (blood.playerHit, blood.bloodScreenHitTexture),
            _ => ((Action)blood.playerBrumlekHit, blood.bloodScreenBitenTexture),
        };
        raise();
        var shown = h.RunUntil(() => holder.ActiveSelf, 2f);
        Assert.InRange(shown, delay, delay + 0.05f);

        // held for 3 s, then it fades out and its object goes off
        var gone = h.RunUntil(() => !holder.ActiveSelf, 10f);
        // Counted from the moment the overlay appeared, not from the raise, so the delay is not
        // part of this range.
        Assert.InRange(gone, 3.2f, 6f);
    }

    [Theory]
    [InlineData(2.4f, 5f, 4f, 5f)]
    [InlineData(1.3f, 1f, 1f, 1f)]
    public void AFreezeHoldsThePlayerTenSecondsThenLetsHimGoAtTheSpeedsOfHisPosture(float height, float forward, float backward, float side)
    {
        var h = new CaptureTests.Hunt().Quiet();
        var freeze = h.Controller.Required<PlayerFreeze>();
        h.Player.Required<CharacterController>().Height = height;
        freeze.playerFreezeStuck();
        Assert.Equal(0f, h.Body.forwardSpeed);
        Assert.False(h.Run.IsOn(freeze.joystick));
        Assert.True(h.Her.hagvorHearObject);

        h.World.RunFor(5f);
        // a second trap during the freeze does not start the 10 s again
        freeze.playerFreezeStuck();
        // RunUntil counts only from the second trap, so the 5 s already run are added: about 5 + 5
        // = 10. A restarted countdown would come to about 15.
        var freed = h.RunUntil(() => h.Body.forwardSpeed > 0f, 8f) + 5f;
        Assert.InRange(freed, 9.95f, 10.1f);
        Assert.Equal((forward, backward, side), (h.Body.forwardSpeed, h.Body.backwardSpeed, h.Body.sidestepSpeed));
        Assert.True(h.Run.IsOn(freeze.joystick));
    }

    [Fact]
    public void AFreezeThatEndsDuringACaptureGivesBackOnlyTheRays()
    {
        var h = new CaptureTests.Hunt().Quiet();
        var freeze = h.Controller.Required<PlayerFreeze>();
        freeze.playerFreezeStuck();
        h.Her.playerGetCaught = true;
        // 10.2 s is just past the freeze's ten, so a speed still at zero here is due to the
        // capture and not to a freeze still running.
        h.World.RunFor(10.2f);
        Assert.Equal(0f, h.Body.forwardSpeed);
        Assert.False(h.Run.IsOn(freeze.joystick));
    }
}
