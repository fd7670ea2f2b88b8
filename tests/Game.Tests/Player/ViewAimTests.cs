using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;
using FiveDays.Game.Common;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;

namespace FiveDays.Game.Tests.Player;

/// <summary>
/// The pick-up and use rays forgive an aim a little off: what the dot nearly rests on is taken or used, unless a wall
/// is in the way, it lies beyond the ray's reach, or the dot rests on something of the ray's own.
/// </summary>
public sealed class ViewAimTests
{
    private const string PickUpRay = "pick-up";
    private const string UseRay = "use";

    // in the bedroom, three quarters of a metre west of the wall to the landing
    private static readonly Vector3 Standing = new(-2.75f, HouseLayout.Upper, 4.5f);

    /// <summary>The player in the bedroom, the view level toward the room or toward the landing's wall.</summary>
    private sealed class Room : ItemRoom
    {
        private readonly string tag;
        private readonly Vector3 size;

        public Room(string ray, bool facingTheWall)
        {
            (tag, size) = ray == PickUpRay ? ("crowbar", new Vector3(0.14f, 0.06f, 0.1f)) : ("klocklucka", new Vector3(0.2f, 0.2f, 0.05f));
            Button = ray == PickUpRay ? HouseHud.PickUpButton : HouseHud.UseButton;
            Me.WalkTo(Standing, 0.15f);
            var eye = Me.View.Position;
            Me.Face(new Vector3(facingTheWall ? -1f : -5.75f, eye.Y, Standing.Z));
        }

        public string Button { get; }

        /// <summary>
        /// A small target of the ray fixed in the air: its near face <paramref name="ahead"/> metres out along the view,
        /// its edge nearest the dot <paramref name="offDegrees"/> to the right (left when negative), or centred on the dot at 0.
        /// </summary>
        public GameObject Thing(string name, float ahead, float offDegrees, string? ofTag = null)
        {
            var view = Me.View;
            var edge = ahead * MathF.Tan(offDegrees * MathUtil.Deg2Rad);
            var across = offDegrees == 0f ? 0f : edge + MathF.Sign(offDegrees) * size.X / 2f;
            var go = World.CreateObject(name);
            go.Tag = ofTag ?? tag;
            go.Layer = GameLayers.Usable;
            go.Transform.Position = view.Position + view.Forward * (ahead + size.Z / 2f) + view.Right * across;
            go.Transform.Rotation = view.Rotation;
            go.AddComponent<BoxCollider>().Size = ofTag == Tags.Untagged ? new Vector3(1f, 2f, 0.05f) : size;
            return go;
        }

        /// <summary>What the ray did to it: taken into the hand, or used (a hatch's use leaves it untagged).</summary>
        public bool Used(GameObject thing) => thing.IsDestroyed || thing.Tag == Tags.Untagged;
    }

    [Theory]
    [InlineData(PickUpRay, "just off the dot", "Near")]
    [InlineData(PickUpRay, "well off the dot", null)]
    [InlineData(PickUpRay, "just off, behind a wall", null)]
    [InlineData(PickUpRay, "just off, out of reach", null)]
    [InlineData(PickUpRay, "two just off", "Near")]
    [InlineData(PickUpRay, "one on the dot, a nearer one just off", "Far")]
    [InlineData(UseRay, "just off the dot", "Near")]
    [InlineData(UseRay, "well off the dot", null)]
    [InlineData(UseRay, "just off, behind a wall", null)]
    [InlineData(UseRay, "just off, out of reach", null)]
    [InlineData(UseRay, "two just off", "Near")]
    [InlineData(UseRay, "a moving door on the dot, one just off", null)]
    public void The_ray_takes_what_lies_just_off_the_dot_nearest_first_but_not_through_a_wall_or_beyond_its_reach(string ray, string layout,
        string? expected)
    {
        var r = new Room(ray, facingTheWall: layout.Contains("wall"));
        // the pick-up ray reaches 4.5 m, the use ray 4 m
        var beyond = ray == PickUpRay ? 4.6f : 4.1f;
        GameObject[] things = layout switch
        {
            "just off the dot" => [r.Thing("Near", 2f, 1f)],
            "well off the dot" => [r.Thing("Near", 2f, 3.5f)],
            // the landing's wall is 0.75 m ahead
            "just off, behind a wall" => [r.Thing("Near", 2f, 1f)],
            "just off, out of reach" => [r.Thing("Near", beyond, 0.5f)],
            "two just off" => [r.Thing("Near", 2f, 1.2f), r.Thing("Far", 3f, -0.5f)],
            "one on the dot, a nearer one just off" => [r.Thing("Near", 2f, 1f), r.Thing("Far", 3f, 0f)],
            "a moving door on the dot, one just off" => [r.Thing("Door", 1.5f, 0f, Tags.Untagged), r.Thing("Near", 1.2f, 1f)],
            _ => [],
        };
        Assert.NotEmpty(things);
        r.Me.Step(3);
        Assert.True(r.Me.Shown(r.Button) == (expected != null), $"{r.Button} shown: {r.Me.Shown(r.Button)}");
        if (expected == null)
            return;
        r.Me.Press(r.Button);
        r.Me.Step(2);
        foreach (var thing in things)
            Assert.True(r.Used(thing) == (thing.Name == expected), $"{thing.Name} used: {r.Used(thing)}");
    }

    /// <summary>The dot walks down off the thing's edge by mouse, in steps of two pixels, and half a degree further.</summary>
    private static void LowerJustPast(ItemRoom r, GameObject thing)
    {
        var me = r.Me;
        bool OnIt() => r.World.Physics.Raycast(me.View.Position, me.View.Forward, out var hit, 4.5f, ~(1 << GameLayers.IgnoreRaycast),
            me.Body.Transform) && hit.GameObject == thing;
        Assert.True(OnIt(), $"the dot rests on {thing.Name}");
        for (var i = 0; OnIt(); i++)
        {
            Assert.True(i < 200, $"the dot never left {thing.Name}");
            Mouse(r, 2f);
        }
        Mouse(r, 4f);
        r.World.Step(TestPlayer.Frame);
        Assert.False(OnIt());
    }

    /// <summary>The mouse moved down (up when negative) by so many pixels in one frame, as the window passes it on.</summary>
    private static void Mouse(ItemRoom r, float pixelsDown)
    {
        r.World.Input.LookRate = new Vector2(0f, pixelsDown / TestPlayer.Frame);
        r.World.Step(TestPlayer.Frame);
    }

    [Theory]
    [InlineData("the item on the bedroom's dresser")]
    [InlineData("the bar on the cellar's trap-room door")]
    public void In_the_house_the_hand_shows_with_the_dot_just_past_a_small_things_edge(string what)
    {
        var r = new ItemRoom();
        var dresser = what.Contains("dresser");
        var spot = ItemLayouts.Spots["BedroomDresser"];
        // the first game's layout lays the helicopter's manual there
        var thing = dresser
            ? r.World.Objects.All.Single(o => o.ActiveInHierarchy && o.Layer == GameLayers.Usable && o.Tag != "drawerclosed" &&
                Vector3.Distance(o.Transform.Position, spot) < 0.2f)
            : r.World.Named("LitenBom");
        r.Me.Approach(thing, dresser ? 0.9f : 1.4f);
        r.Me.Face(thing);
        r.Me.Step(2);
        Assert.True(r.Me.Shown(HouseHud.PickUpButton), "the hand shows over it");
        // just below, the dot rests on the dresser's side, or on the barred door, which the hand has nothing to do with
        LowerJustPast(r, thing);
        Assert.True(r.Me.Shown(HouseHud.PickUpButton), "the hand still shows half a degree off its edge");
        r.Me.Press(HouseHud.PickUpButton);
        r.Me.Step(2);
        Assert.True(thing.IsDestroyed || thing.Tag == Tags.Untagged, $"{thing.Name} taken or lifted");

        // and the mouse lowers the view all the way to 80 degrees below level
        for (var i = 0; i < 60; i++)
            Mouse(r, 40f);
        Assert.Equal(-80f, MathF.Asin(r.Me.View.Forward.Y) * MathUtil.Rad2Deg, 1);
    }
}
