using FiveDays.Engine.Animation;
using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;
using FiveDays.Game.Common;
using FiveDays.Game.Machinery;
using FiveDays.Game.Player;
using FiveDays.Game.Scenes;
using FiveDays.Game.Tests.Flow;

namespace FiveDays.Game.Tests.Machinery;

/// <summary>A door never traps the player: whoever stands in a leaf's swing is pushed clear or let through.</summary>
public sealed class DoorSwingTests
{
    [Fact]
    public void EveryHouseDoorOpenedOnAPlayerInItsSwingLeavesHimFreeToWalkAway()
    {
        var h = new CaptureTests.Hunt(HouseRun.With((SettingKeys.DiffData, Difficulty.Practice))).Quiet();
        var world = h.World;
        var body = h.Player.Required<CharacterController>();
        var doors = world.Objects.All.SelectMany(o => o.Components).OfType<HouseDoorBase>()
            .Where(d => d.GetComponent<Animation>()?.HasClip(HouseDoorBase.OpenClip) == true && d.GameObject.ActiveInHierarchy).ToList();
        Assert.True(doors.Count >= 10, $"{doors.Count} house doors");
        var trapped = new List<string>();
        foreach (var door in doors)
        {
            var clips = door.GetComponent<Animation>()!;
            var frame = door.Transform.Parent!;
            var hinge = frame.Position;
            // where the open clip turns the leaf to (played once with nobody near), and the middle of the quarter it sweeps
            h.Player.Transform.Position = h.End.PlayerStartPos.Position;
            clips.Play(HouseDoorBase.OpenClip);
            world.RunFor(1f);
            var openYaw = MathUtil.WrapAngle(door.Transform.LocalEulerAngles.Y);
            clips.Play(HouseDoorBase.CloseClip);
            world.RunFor(1f);
            var middle = Vector3.Transform(Vector3.UnitX, frame.Rotation * MathUtil.Euler(0f, openYaw / 2f, 0f));
            foreach (var reach in new[] { 0.35f, 0.6f })
            {
                // opening on him, then closing on him where he stands again in the leaf's way
                foreach (var (clip, move) in new[] { (HouseDoorBase.OpenClip, "opening"), (HouseDoorBase.CloseClip, "closing") })
                {
                    var at = hinge + Vector3.Normalize(MathUtil.Flat(middle)) * reach;
                    h.Player.Transform.Position = new Vector3(at.X, hinge.Y + body.Height * h.Player.Transform.LossyScale.Y / 2f + 0.05f, at.Z);
                    world.RunFor(0.3f);
                    clips.Play(clip);
                    world.RunFor(1.2f);
                    var stuckIn = SolidsInside(world, body);
                    var walked = WalkOut(h, world);
                    if (stuckIn.Count > 0 || walked < 0.8f)
                        trapped.Add($"{door.GameObject.Name} {move} at {reach} m: inside [{string.Join(", ", stuckIn)}], walked {walked:0.00} m");
                    h.Player.Transform.Position = h.End.PlayerStartPos.Position;
                    world.RunFor(0.2f);
                }
            }
        }
        Assert.True(trapped.Count == 0, string.Join("\n", trapped));
    }

    /// <summary>The furthest he gets in 0.6 s of walking one of eight ways from where he stands.</summary>
    private static float WalkOut(CaptureTests.Hunt h, World world)
    {
        var from = h.Player.Transform.Position;
        var walked = 0f;
        // the way out is what counts here, not a drop zone or a trap that the moves about the house set off
        (h.Body.forwardSpeed, h.Body.backwardSpeed, h.Body.sidestepSpeed) = (6f, 5f, 6f);
        h.Body.fallTimerStarted = false;
        h.Body.timeInAir = 0f;
        for (var way = 0; way < 8 && walked < 0.8f; way++)
        {
            h.Player.Transform.Position = from;
            h.Player.Transform.Rotation = MathUtil.Euler(0f, way * 45f, 0f);
            h.Body.joystick.inputDir = new Vector2(0f, 1f);
            world.RunFor(0.6f);
            h.Body.joystick.inputDir = Vector2.Zero;
            walked = MathF.Max(walked, MathUtil.Flat(h.Player.Transform.Position - from).Length());
        }
        return walked;
    }

    private static List<string> SolidsInside(World world, CharacterController body)
    {
        var inside = new List<string>();
        var t = body.Transform;
        var scale = t.LossyScale.Y;
        var radius = body.Radius * scale * 0.9f;
        var half = MathF.Max(0f, body.Height * scale / 2f - body.Radius * scale);
        foreach (var dy in new[] { -half, 0f, half })
            foreach (var c in world.Physics.OverlapSphere(t.Position + body.Center * scale + new Vector3(0f, dy, 0f), radius))
                if (c != body && !c.Transform.IsChildOf(t) && !world.Physics.IsIgnoring(body, c) && !inside.Contains(c.GameObject.Name))
                    inside.Add(c.GameObject.Name);
        return inside;
    }
}
