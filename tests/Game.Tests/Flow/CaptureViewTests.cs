using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;
using FiveDays.Engine.Rendering;
using FiveDays.Game.Common;
using FiveDays.Game.Enemies;
using FiveDays.Game.Player;
using FiveDays.Game.Scenes.House;

namespace FiveDays.Game.Tests.Flow;

/// <summary>What the player sees of a capture: the one who caught him, and a level view the next morning.</summary>
public class CaptureViewTests
{
    [Theory]
    [InlineData(EnemyMode.OnlyHagvor)]
    [InlineData(EnemyMode.OnlyBrumlek)]
    public void TheViewTurnsToTheCatcherWhoStandsInItDrawnAndLitAndTheNextMorningIsLevel(int mode)
    {
        var h = new CaptureTests.Hunt(HouseRun.With((SettingKeys.EnemyMode, mode)));
        EnemyAI catcher = mode == EnemyMode.OnlyHagvor ? h.Her : h.Him;
        var eye = mode == EnemyMode.OnlyHagvor ? h.Manager.hagvorEye : h.Manager.brumlekEye;
        bool Taken() => mode == EnemyMode.OnlyHagvor ? h.Manager.hagvorTakePlayer : h.Manager.brumlekTakePlayer;

        // he stands in the catcher's way with his back to the catcher and his head bowed: the view must come right
        // round; he steps back into the way now and then until he is caught
        for (var tries = 0; tries < 40 && !Taken(); tries++)
        {
            var ahead = MathUtil.Flat(catcher.Transform.Forward);
            var at = catcher.Transform.Position + ahead * 2.2f;
            // only where nothing (a door, a wall) stands between them
            if (h.World.Physics.Linecast(eye.Position, at + new Vector3(0f, 1.6f, 0f), out var between) && !between.Collider.Transform.IsChildOf(catcher.Transform))
            {
                h.World.RunFor(0.5f);
                continue;
            }
            h.Player.Transform.Position = new Vector3(at.X, catcher.Transform.Position.Y + HousePlayer.PivotHeight, at.Z);
            h.Player.Transform.Rotation = MathUtil.LookRotation(ahead);
            ((CameraFollowExample)h.Manager.playerStopscript).rotationx = -30f;
            h.RunUntil(Taken, 3f);
        }
        Assert.True(Taken(), "the catcher takes the player");
        h.World.RunFor(0.3f);

        var view = h.View.WorldToViewportPoint(eye.Position);
        Assert.True(view.Z > 0.3f && view.X is > 0.3f and < 0.7f && view.Y is > 0.3f and < 0.7f, $"the catcher's eye at {view} of the view");
        // drawn: the body is switched on and in front of the view
        var body = catcher.GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: false).Where(r => r.Enabled).ToList();
        Assert.NotEmpty(body);
        Assert.Contains(body, r => h.View.WorldToViewportPoint(r.Transform.Position) is { Z: > 0f, X: > 0f and < 1f, Y: > 0f and < 1f });
        // nothing stands between the view and the catcher's eye
        var from = h.View.Transform.Position;
        if (h.World.Physics.Linecast(from, eye.Position, out var hit))
            Assert.True(hit.Collider.Transform.IsChildOf(catcher.Transform), $"{hit.Collider.GameObject.Name} stands between the view and the catcher");
        // lit: a lamp reaches the catcher's face
        var lamps = h.World.Objects.All.SelectMany(o => o.Components).OfType<Light>()
            .Where(l => l.IsActiveAndEnabled && l.Kind != LightKind.Directional && Vector3.Distance(l.Transform.Position, eye.Position) < l.Range * 0.8f);
        Assert.NotEmpty(lamps);

        h.NextMorning();
        h.World.RunFor(1f);
        var right = Vector3.Transform(Vector3.UnitX, h.View.Transform.Rotation);
        var forward = h.View.Transform.Forward;
        Assert.Equal(0f, right.Y, 0.01f);
        Assert.Equal(0f, forward.Y, 0.01f);
    }
}
