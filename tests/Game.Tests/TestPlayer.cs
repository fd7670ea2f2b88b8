using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;
using FiveDays.Engine.UI;
using FiveDays.Game.Common;
using FiveDays.Game.Scenes.House;

namespace FiveDays.Game.Tests;

/// <summary>
/// Plays a running house through the game's own input, as a person at the screen would: one finger on the
/// movement stick, one dragging on the look area, one tapping the on-screen controls. It reads the world (where
/// the body stands, where the view points, what is shown) to decide what to do, but never writes a game field.
///
/// Use, once the player has control (after the wake-up, or in the fast-start house):
/// <code>
/// var me = new TestPlayer(world);
/// me.WalkTo("MainDoor");                 // an object's name, or a place of the house plan (HOUSE_MAP.md)
/// me.Face("MainDoorPadlock");            // turns the view until its centre rests on the object
/// me.Press(HouseHud.PickUpButton);       // taps the control where it is drawn; fails if it is hidden or covered
/// me.Take("Crowbar1");                   // walk, face and press the pick-up button, then wait until it is held
/// me.Use("DoorKitchen");                 // the same with the use button
/// me.Wait(2f);  me.WaitUntil(() => ..., 5f, "the cage door opens");
/// </code>
/// Walking follows the navigation path to the place and opens a closed house door that stands in the way with the
/// use button. Every action fails with a message that says where the player stood when it could not go on.
/// </summary>
public sealed class TestPlayer
{
    public const float Frame = 1f / 60f;

    // finger ids the host never uses for the mouse (touch 0)
    private const int StickFinger = 21;
    private const int LookFinger = 22;
    private const int TapFinger = 23;

    // how far the look finger may travel from where it went down before it lifts and grips again
    private const float LookReach = 260f;
    private const float MaxLookStep = 90f;

    /// <summary>The longest the controls stay away without the day ending: the baby's bite.</summary>
    private const float KnockDownSeconds = 10f;

    private static readonly string[] ClosedDoorTags =
    [
        Tags.InnerdoorClosed, "cabinetdoorclosed", "lockerdoorclosed", "gardedoorclosed", "kitchendoorclosed",
    ];

    private readonly World world;
    private readonly List<Vector3> corners = new();
    private int cornerIndex;
    private GameObject? openedDoor;
    private GameObject? approaching;
    private float openedFrom;
    private Vector3 openedAt;
    private readonly List<(GameObject Door, Vector3 From)> leftOpen = new();
    private Vector2? lookDown;
    private Vector2 lookAt;
    private float yawPerPixel = 0.25f;
    private float pitchPerPixel = 0.12f;

    public TestPlayer(World world) => this.world = world;

    /// <summary>Where each walk goes, once a second, for a test that needs to see why a walk failed.</summary>
    public Action<string>? Trace { get; set; }

    public World World => world;

    public GameObject Body => world.Find(ObjectNames.Player) ?? throw Fail("the player is not in the scene (or switched off)");

    public Transform View => (Body.Transform.FindDeep(ObjectNames.MainCamera)?.GameObject ?? world.Find(ObjectNames.MainCamera))?.Transform
        ?? throw Fail("no view");

    /// <summary>The walkable point under the player.</summary>
    public Vector3 Feet
    {
        get
        {
            var body = Body;
            var p = body.Transform.Position;
            return body.GetComponent<CharacterController>() is { } c ? new Vector3(p.X, c.WorldBounds.Min.Y, p.Z) : p;
        }
    }

    /// <summary>A scene object's position (switched-off objects too), else a place of the house plan.</summary>
    public Vector3 Place(string name)
    {
        var go = world.Find(name) ?? world.Objects.FindIncludingInactive(name);
        if (go != null)
            return AimPoint(go);
        if (HousePlaces.Points.TryGetValue(name, out var p))
            return p;
        throw Fail($"no object or place named '{name}'");
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            world.Step(Frame);
    }

    public void Wait(float seconds)
    {
        ReleaseAll();
        Step((int)MathF.Ceiling(seconds / Frame));
    }

    public void WaitUntil(Func<bool> condition, float maxSeconds, string what)
    {
        ReleaseAll();
        var end = world.Time.Time + maxSeconds;
        while (!condition())
        {
            if (world.Time.Time > end)
                throw Fail($"waited {maxSeconds} s for {what}");
            Step();
        }
    }

    /// <summary>Walks until the feet are within <paramref name="within"/> metres of the place (on its storey).</summary>
    public void WalkTo(string place, float within = 1.2f, float maxSeconds = 60f) => WalkTo(Place(place), within, maxSeconds, place);

    public void WalkTo(Vector3 goal, float within = 1.2f, float maxSeconds = 60f, string? label = null) => WalkTo(goal, within, maxSeconds, label, null);

    private void WalkTo(Vector3 goal, float within, float maxSeconds, string? label, Func<bool>? done)
    {
        label ??= goal.ToString();
        var end = world.Time.Time + maxSeconds;
        var replanAt = 0f;
        var lastProgress = world.Time.Time;
        var best = float.MaxValue;
        var tries = 0;
        corners.Clear();
        try
        {
            while (true)
            {
                var feet = Feet;
                var flat = Flat(goal - feet);
                var near = flat.Length() <= within && MathF.Abs(goal.Y - feet.Y) < 1.6f;
                if (near && within <= 0.5f)
                {
                    // a place asked for closely (an edge, a ladder's foot): the last steps are slow ones, to its middle
                    Settle(goal, within * 0.4f);
                    return;
                }
                if (near || HasArrived(goal, within) || done?.Invoke() == true)
                    return;
                if (world.Time.Time > end)
                    throw Fail($"could not walk to {label} in {maxSeconds} s");

                var left = corners.Count > 0 ? Remaining(feet) : (goal - feet).Length();
                if (left < best - 0.1f)
                {
                    best = left;
                    lastProgress = world.Time.Time;
                }
                else if (world.Time.Time - lastProgress > 2f)
                {
                    // stuck: plan again from here; after a few tries give up
                    if (++tries > 4)
                        throw Fail($"stuck on the way to {label}");
                    lastProgress = world.Time.Time;
                    replanAt = 0f;
                    Trace?.Invoke($"t {world.Time.Time:0.00} stuck at {feet:0.00}, steps aside");
                    // an open leaf beside the body is what holds it, as a rule: shut it; else back off and step to
                    // one side and the other on later tries, as a person would
                    if (!ShutNearby(feet))
                    {
                        Back(0.3f);
                        Sidestep(tries % 2 == 1 ? 1f : -1f, 0.35f);
                    }
                }

                if (world.Time.Time >= replanAt)
                {
                    Plan(feet, goal, label, keepOld: corners.Count > 0 && replanAt > 0f);
                    replanAt = world.Time.Time + 1.5f;
                    best = Remaining(feet);
                }
                var next = NextCorner(feet);
                var dir = Flat(next - feet);
                if (dir.LengthSquared() < 1e-6f)
                    dir = flat;
                dir = Vector3.Normalize(dir);

                if (ShutBehind(feet))
                {
                    replanAt = 0f;
                    lastProgress = world.Time.Time;
                    continue;
                }
                if (DoorAhead(dir) is { } door)
                {
                    OpenDoor(door);
                    replanAt = 0f;
                    lastProgress = world.Time.Time;
                    continue;
                }

                TurnToward(dir, 0f);
                // slower on the last metre so the body stops where it was sent
                var speed = Flat(goal - feet).Length() < 1.5f && corners.Count <= 2 ? 0.6f : 1f;
                Stick(Local(dir) * speed);
                Step();
            }
        }
        finally
        {
            ReleaseAll();
        }
    }

    /// <summary>
    /// Turns level toward a direction and holds the stick forward for a while, wherever that leads: off an edge, into
    /// a hole, where no walkable path goes.
    /// </summary>
    public void Push(Vector3 direction, float seconds)
    {
        var dir = Vector3.Normalize(Flat(direction));
        var end = world.Time.Time + 4f;
        try
        {
            while (MathF.Abs(Errors(View.Forward, dir).Yaw) > 1f && world.Time.Time < end)
            {
                TurnToward(dir, 0f);
                Step();
            }
            ReleaseLook();
            for (var i = 0; i < (int)MathF.Ceiling(seconds / Frame); i++)
            {
                Stick(new Vector2(0f, 1f));
                Step();
            }
        }
        finally
        {
            ReleaseAll();
        }
    }

    /// <summary>Creeps the last few centimetres toward a point with the stick held lightly, for at most a second.</summary>
    private void Settle(Vector3 goal, float close)
    {
        var until = world.Time.Time + 1f;
        var best = float.MaxValue;
        while (world.Time.Time < until)
        {
            var off = Flat(goal - Feet);
            var d = off.Length();
            if (d <= close || d > best + 0.02f)
                break;
            best = MathF.Min(best, d);
            Stick(Local(Vector3.Normalize(off)) * 0.35f);
            Step();
        }
        ReleaseStick();
    }

    /// <summary>Turns the view until its centre rests on the object (or points at it, when nothing is in the way).</summary>
    public void Face(string name, float maxSeconds = 6f)
    {
        var target = world.Find(name) ?? throw Fail($"no shown object '{name}' to face");
        Face(target, maxSeconds);
    }

    public void Face(GameObject target, float maxSeconds = 6f) => Face(() => AimPoint(target), target.Name, maxSeconds);

    /// <summary>Turns the view until it points at a spot, whatever lies in between.</summary>
    public void Face(Vector3 spot, float maxSeconds = 6f) => Face(() => spot, $"{spot:0.00}", maxSeconds);

    private void Face(Func<Vector3> spot, string label, float maxSeconds)
    {
        var end = world.Time.Time + maxSeconds;
        try
        {
            while (true)
            {
                var view = View;
                var aim = spot() - view.Position;
                var dir = Vector3.Normalize(aim);
                var (yawError, pitchError) = Errors(view.Forward, dir);
                if (MathF.Abs(yawError) < 0.6f && MathF.Abs(pitchError) < 0.6f)
                    return;
                if (world.Time.Time > end)
                    throw Fail($"could not face {label} (off by {yawError:0.0}° sideways, {pitchError:0.0}° up)");
                TurnToward(dir, null);
                Step();
            }
        }
        finally
        {
            ReleaseLook();
        }
    }

    /// <summary>Taps a control where it is drawn; it must be shown and on top at its centre.</summary>
    public void Press(string control)
    {
        ReleaseAll();
        var go = world.Find(control) ?? throw Fail($"the control {control} is not shown");
        var rect = go.GetComponent<RectTransform>() ?? throw Fail($"{control} is not on the screen");
        if (!world.UI.IsShown(rect))
            throw Fail($"the control {control} is not shown");
        var at = rect.CanvasRect.Center * world.UI.Scale;
        var top = world.UI.HitTest(at);
        if (top == null || !(top == rect || IsBelow(top.Transform, rect.Transform)))
            throw Fail($"the control {control} is covered by {top?.Name ?? "nothing that takes a press"}");
        world.Input.SetPointer(TapFinger, at, true);
        Step();
        world.Input.SetPointer(TapFinger, at, false);
        Step();
    }

    public bool Shown(string name) => world.Find(name) is { } go && go.GetComponent<RectTransform>() is { } rt && world.UI.IsShown(rt);

    /// <summary>Walks to the item, faces it and presses the pick-up button; waits until the item is gone from the world.</summary>
    public void Take(string item, float within = 1.4f) => Take(world.Find(item) ?? throw Fail($"no item '{item}' in the house"), within);

    public void Take(GameObject go, float within = 1.4f)
    {
        var item = go.Name;
        Approach(go, within);
        Face(go);
        WaitUntil(() => Shown(HouseHud.PickUpButton), 1f, $"the pick-up button over {item}");
        Press(HouseHud.PickUpButton);
        WaitUntil(() => go.IsDestroyed, 1f, $"{item} to be taken");
    }

    /// <summary>Walks to the target, faces it and presses the pick-up button (which also uses the held item).</summary>
    public void UseItemOn(string target, float within = 1.4f) => UseItemOn(world.Find(target) ?? throw Fail($"no target '{target}' in the house"), within);

    public void UseItemOn(GameObject go, float within = 1.4f)
    {
        var target = go.Name;
        Approach(go, within);
        Face(go);
        WaitUntil(() => Shown(HouseHud.PickUpButton), 1f, $"the pick-up button over {target}");
        Press(HouseHud.PickUpButton);
    }

    /// <summary>Walks to the object, faces it and presses the use button.</summary>
    public void Use(string target, float within = 1.4f)
    {
        var go = world.Find(target) ?? throw Fail($"no object '{target}' in the house");
        Approach(go, within);
        Face(go);
        WaitUntil(() => Shown(HouseHud.UseButton), 1f, $"the use button over {target}");
        Press(HouseHud.UseButton);
    }

    /// <summary>
    /// Walks straight at a spot on the floor (a plate, a trap) until the feet are on it, the body stops moving for
    /// half a second with the stick pushed, or the stick is taken away (something holds it); returns where the feet ended.
    /// </summary>
    public Vector3 StepOnto(Vector3 spot, float within = 0.15f, float maxSeconds = 8f)
    {
        var end = world.Time.Time + maxSeconds;
        var still = 0f;
        var last = Feet;
        try
        {
            while (Flat(spot - Feet).Length() > within)
            {
                if (world.Time.Time > end)
                    throw Fail($"could not step onto {spot:0.00}");
                // a trap that takes the stick away holds the body where it is
                if (!Shown(HouseHud.Joystick))
                    break;
                var dir = Flat(spot - Feet);
                TurnToward(Vector3.Normalize(dir), 0f);
                if (!Shown(HouseHud.Joystick))
                    break;
                Stick(Local(Vector3.Normalize(dir)) * (dir.Length() < 0.6f ? 0.5f : 1f));
                Step();
                still = Flat(Feet - last).Length() < 0.002f ? still + Frame : 0f;
                last = Feet;
                if (still >= 0.5f)
                    break;
            }
        }
        finally
        {
            ReleaseAll();
        }
        return Feet;
    }

    /// <summary>Holds a finger on a control where it is drawn for some seconds, then lifts it; fails if it is hidden or covered.</summary>
    public void Hold(string control, float seconds)
    {
        ReleaseAll();
        var go = world.Find(control) ?? throw Fail($"the control {control} is not shown");
        var rect = go.GetComponent<RectTransform>() ?? throw Fail($"{control} is not on the screen");
        if (!world.UI.IsShown(rect))
            throw Fail($"the control {control} is not shown");
        var at = rect.CanvasRect.Center * world.UI.Scale;
        var top = world.UI.HitTest(at);
        if (top == null || !(top == rect || IsBelow(top.Transform, rect.Transform)))
            throw Fail($"the control {control} is covered by {top?.Name ?? "nothing that takes a press"}");
        var frames = (int)MathF.Ceiling(seconds / Frame);
        for (var i = 0; i < frames; i++)
        {
            world.Input.SetPointer(TapFinger, at, true);
            Step();
        }
        world.Input.SetPointer(TapFinger, at, false);
        Step();
    }

    /// <summary>
    /// Walks to a place near the object from where the eyes see it, nothing in between: the nearest walkable point to
    /// a thing on a wall may lie on the wall's other side.
    /// </summary>
    public void Approach(GameObject go, float within)
    {
        var at = AimPoint(go);
        if (Flat(at - View.Position).Length() <= within && MathF.Abs(at.Y - Feet.Y) < 2.2f && Sees(View.Position, go))
            return;
        var stand = StandingPlace(go, at, within);
        // a door left open behind him may lie across another doorway: shut those and look again
        if (stand == null && ShutDoorsLeftOpen())
            stand = StandingPlace(go, at, within);
        if (stand == null)
            throw Fail($"no place within {within} m from where {go.Name} can be seen");
        Trace?.Invoke($"t {world.Time.Time:0.00} goes to see {go.Name} from {stand:0.00}");
        // a door that is itself the goal is left for the caller to use
        approaching = go;
        try
        {
            // on the way, a spot that already sees it in reach will do
            WalkTo(stand.Value, 0.25f, 60f, go.Name, () => Flat(at - View.Position).Length() <= within && Sees(View.Position, go));
        }
        finally
        {
            approaching = null;
        }
    }

    /// <summary>Goes back to each door it could not shut behind it and shuts it from where it opened it; tells whether it shut any.</summary>
    private bool ShutDoorsLeftOpen()
    {
        var shut = false;
        foreach (var (door, from) in leftOpen.ToList())
        {
            leftOpen.Remove((door, from));
            if (door.IsDestroyed || door.Tag != Tags.InnerdoorOpen)
                continue;
            Trace?.Invoke($"t {world.Time.Time:0.00} goes back to shut {door.Name}");
            approaching = door;
            try
            {
                WalkTo(from, 0.3f, 60f, door.Name + " (to shut it)");
            }
            finally
            {
                approaching = null;
            }
            Face(door);
            // the use ray looks once more along the settled view
            Step(2);
            if (!Shown(HouseHud.UseButton))
                continue;
            Press(HouseHud.UseButton);
            WaitUntil(() => door.Tag == Tags.InnerdoorClosed, 3f, $"{door.Name} to shut");
            // the floor under the shut leaf opens to paths once it has stood still a moment
            Wait(0.6f);
            shut = true;
        }
        return shut;
    }

    /// <summary>Where the player could stand to take or use the object (in reach, in sight, with room for the body), if anywhere.</summary>
    public Vector3? PlaceToSee(GameObject go, float within = 1.4f) => StandingPlace(go, AimPoint(go), within);

    /// <summary>The walkable point round the object, in reach and in sight of it, with the shortest walk from here.</summary>
    private Vector3? StandingPlace(GameObject go, Vector3 at, float within)
    {
        var eye = View.Position.Y - Feet.Y;
        var feet = Feet;
        Vector3? best = null;
        var shortest = float.MaxValue;
        var path = new List<Vector3>();
        foreach (var r in new[] { within * 0.55f, within * 0.8f, within })
        {
            for (var k = 0; k < 16; k++)
            {
                var a = k * MathF.PI / 8f;
                var probe = new Vector3(at.X + MathF.Cos(a) * r, at.Y - 0.5f, at.Z + MathF.Sin(a) * r);
                if (!world.Navigation.SamplePosition(probe, out var hit, 2.2f) || Flat(hit.Position - at).Length() > within)
                    continue;
                var point = hit.Position;
                if (point.Y > at.Y + 0.3f || at.Y - point.Y > eye + 1.6f || !Fits(point) || !Sees(point + new Vector3(0f, eye, 0f), go))
                    continue;
                if (!world.Navigation.CalculatePath(feet, point, path, out var complete) || !complete)
                    continue;
                var length = 0f;
                for (var i = 1; i < path.Count; i++)
                    length += (path[i] - path[i - 1]).Length();
                if (length < shortest)
                {
                    shortest = length;
                    best = point;
                }
            }
            if (best != null)
                return best;
        }
        return best;
    }

    /// <summary>The body has room to stand there: nothing solid round its legs and hips (the floor and rugs aside).</summary>
    private bool Fits(Vector3 feet)
    {
        var body = Body.GetComponent<CharacterController>();
        var r = body != null ? body.Radius * Body.Transform.LossyScale.X + 0.03f : 0.32f;
        foreach (var y in new[] { 0.06f + r, 0.9f })
            foreach (var c in world.Physics.OverlapSphere(feet + new Vector3(0f, y, 0f), r))
                if (!c.IsTrigger && c != body)
                    return false;
        return true;
    }

    /// <summary>The first solid a look from <paramref name="eye"/> at the object meets is the object itself.</summary>
    private bool Sees(Vector3 eye, GameObject go)
    {
        var at = AimPoint(go);
        var d = at - eye;
        if (!world.Physics.Raycast(eye, d, out var hit, d.Length() + 0.5f, ~(1 << GameLayers.IgnoreRaycast), Body.Transform))
            return false;
        return hit.GameObject == go || IsBelow(hit.Transform, go.Transform);
    }

    private bool HasArrived(Vector3 goal, float within)
    {
        // a place above the floor (a key on a shelf) counts as reached when the view is near it
        var view = View.Position;
        return Flat(goal - view).Length() <= within && goal.Y > Feet.Y - 0.2f && goal.Y < view.Y + 0.8f;
    }

    /// <summary>
    /// The path from here; a plan that no longer reaches the place (the surface under the body snaps to a tread at the
    /// stair's head, say) keeps the earlier one, and a first plan tries from a step beside the body.
    /// </summary>
    private void Plan(Vector3 feet, Vector3 goal, string label, bool keepOld)
    {
        var fresh = new List<Vector3>();
        var complete = false;
        foreach (var nudge in new[] { Vector3.Zero, new Vector3(0.3f, 0f, 0f), new Vector3(-0.3f, 0f, 0f), new Vector3(0f, 0f, 0.3f), new Vector3(0f, 0f, -0.3f) })
        {
            if (world.Navigation.CalculatePath(feet + nudge, goal, fresh, out complete) && complete)
                break;
            if (keepOld)
                return;
        }
        if (fresh.Count == 0)
            throw Fail($"no path to {label}");
        corners.Clear();
        corners.AddRange(fresh);
        corners[0] = feet;
        cornerIndex = 1;
        Trace?.Invoke($"t {world.Time.Time:0.00} feet {feet:0.00} path{(complete ? "" : " (partial)")} {string.Join(" ", corners.Select(c => c.ToString("0.0")))}");
    }

    /// <summary>How far the path still runs from here.</summary>
    private float Remaining(Vector3 feet)
    {
        var i = Math.Min(cornerIndex, corners.Count - 1);
        var sum = (corners[i] - feet).Length();
        for (; i < corners.Count - 1; i++)
            sum += (corners[i + 1] - corners[i]).Length();
        return sum;
    }

    /// <summary>The corner to walk at: the first one not yet reached nor passed.</summary>
    private Vector3 NextCorner(Vector3 feet)
    {
        while (cornerIndex < corners.Count - 1)
        {
            var c = corners[cornerIndex];
            var along = Flat(corners[cornerIndex + 1] - c);
            var reached = Flat(c - feet).Length() < 0.35f;
            // already walking the next leg: beyond the corner and close to the leg's line
            var passed = false;
            if (along.LengthSquared() > 1e-6f)
            {
                var t = Vector3.Dot(Flat(feet - c), along) / along.LengthSquared();
                passed = t > 0f && t < 1f && Flat(c + along * t - feet).Length() < 0.3f;
            }
            if (!reached && !passed)
                break;
            cornerIndex++;
        }
        return corners.Count > 0 ? corners[Math.Min(cornerIndex, corners.Count - 1)] : feet;
    }

    /// <summary>A closed door (or cabinet leaf) the body is about to walk into.</summary>
    private GameObject? DoorAhead(Vector3 dir)
    {
        var eye = View.Position - new Vector3(0f, 0.5f, 0f);
        if (!world.Physics.Raycast(eye, dir, out var hit, 1.3f, ~(1 << GameLayers.IgnoreRaycast)))
            return null;
        return Array.IndexOf(ClosedDoorTags, hit.GameObject.Tag) >= 0 && hit.GameObject != approaching ? hit.GameObject : null;
    }

    /// <summary>
    /// Shuts the door last opened once the body is through it. An open leaf makes a nook with whatever stands beside
    /// it, and on the practice difficulty the walkable surface does not know the leaf is there.
    /// </summary>
    private bool ShutBehind(Vector3 feet)
    {
        if (openedDoor is not { } door)
            return false;
        var frame = door.Transform.Parent ?? door.Transform;
        var side = Vector3.Dot(feet - frame.Position, frame.Forward);
        var away = Flat(feet - frame.Position).Length();
        if (door.IsDestroyed || away > 4f || MathF.Sign(side) == openedFrom)
        {
            if (door.IsDestroyed || away > 4f)
                openedDoor = null;
            return false;
        }
        if (MathF.Abs(side) < 0.9f)
            return false;
        openedDoor = null;
        if (door.Tag != Tags.InnerdoorOpen)
            return false;
        Trace?.Invoke($"t {world.Time.Time:0.00} shuts {door.Name}");
        ReleaseAll();
        Face(door);
        if (!Shown(HouseHud.UseButton))
        {
            // out of sight of it already (round a corner, up a stair behind a wall): shut from the near side later
            leftOpen.Add((door, openedAt));
            return true;
        }
        Press(HouseHud.UseButton);
        WaitUntil(() => door.Tag == Tags.InnerdoorClosed, 3f, $"{door.Name} to shut");
        return true;
    }

    /// <summary>Shuts the open house door nearest the body, when one stands within reach of its leaf.</summary>
    private bool ShutNearby(Vector3 feet)
    {
        GameObject? nearest = null;
        var best = 1.8f;
        foreach (var door in world.FindAllWithTag(Tags.InnerdoorOpen))
        {
            var d = Flat(AimPoint(door) - feet).Length();
            var frame = door.Transform.Parent ?? door.Transform;
            // a door on this storey, and not one the body stands in the opening of (it would shut on it)
            var inOpening = MathF.Abs(Vector3.Dot(feet - frame.Position, Flat(frame.Forward))) < 0.45f && Flat(feet - frame.Position).Length() < 1.2f;
            if (d < best && MathF.Abs(door.Transform.Position.Y - feet.Y) < 1.5f && !inOpening &&
                door.GetComponent<FiveDays.Engine.Animation.Animation>() != null)
            {
                best = d;
                nearest = door;
            }
        }
        if (nearest == null)
            return false;
        Trace?.Invoke($"t {world.Time.Time:0.00} shuts {nearest.Name}, which is in the way");
        ReleaseAll();
        Face(nearest);
        if (!Shown(HouseHud.UseButton))
            return false;
        Press(HouseHud.UseButton);
        WaitUntil(() => nearest.Tag != Tags.InnerdoorOpen && nearest.Tag != Tags.Untagged, 3f, $"{nearest.Name} to shut");
        if (openedDoor == nearest)
            openedDoor = null;
        return true;
    }

    /// <summary>
    /// Opens a house door as a person does: from straight in front of it, far enough back that the leaf swings clear,
    /// then walks through the middle of the opening, past the open leaf.
    /// </summary>
    private void OpenDoor(GameObject door)
    {
        Trace?.Invoke($"t {world.Time.Time:0.00} opens {door.Name}");
        var frame = door.Transform.Parent ?? door.Transform;
        var normal = Flat(frame.Forward);
        var width = door.GetComponents<BoxCollider>().FirstOrDefault(c => !c.IsTrigger)?.Size.X ?? 0.9f;
        var middle = frame.Position + Flat(frame.Right) * (width / 2f);
        float side = MathF.Sign(Vector3.Dot(Feet - middle, normal));
        if (side == 0f)
            side = 1f;
        openedFrom = side;
        var walkThrough = door.CompareTag(Tags.InnerdoorClosed);
        approaching = door;
        try
        {
            // out of the leaf's sweep (it may swing this way), where the body fits: straight in front, or over
            // toward the latch side when something stands there
            var hinge = frame.Position;
            var latch = Flat(frame.Right);
            var front = new[] { (1.25f, 0f), (1.0f, 0.35f), (0.8f, 0.7f), (1.25f, 0.5f), (0.6f, 0.9f) }
                .Select(ab => middle + normal * side * ab.Item1 + latch * ab.Item2)
                .Select(p => world.Navigation.SamplePosition(p, out var hit, 0.3f) ? hit.Position : p)
                .Where(p => Flat(p - hinge).Length() >= width + 0.33f && Fits(p)).ToList();
            if (walkThrough && front.Count > 0)
                WalkTo(front[0], 0.2f, 15f, door.Name + " (in front of it)");
            openedAt = Feet;
            ReleaseAll();
            Face(door);
            WaitUntil(() => Shown(HouseHud.UseButton), 1f, $"the use button over {door.Name}");
            Press(HouseHud.UseButton);
            WaitUntil(() => Array.IndexOf(ClosedDoorTags, door.Tag) < 0 && door.Tag != Tags.Untagged, 3f, $"{door.Name} to open");
            if (!walkThrough || door.Tag != Tags.InnerdoorOpen)
                return;
            openedDoor = door;
            WalkTo(middle - normal * side * 0.75f, 0.2f, 15f, door.Name + " (through it)");
        }
        finally
        {
            approaching = null;
        }
    }

    private void Sidestep(float side, float seconds)
    {
        ReleaseLook();
        for (var i = 0; i < (int)(seconds / Frame); i++)
        {
            Stick(new Vector2(side, 0.1f));
            Step();
        }
        ReleaseStick();
    }

    private void Back(float seconds)
    {
        ReleaseLook();
        var frames = (int)(seconds / Frame);
        for (var i = 0; i < frames; i++)
        {
            Stick(new Vector2(0f, -1f));
            Step();
        }
        ReleaseStick();
    }

    /// <summary>Drags the look finger so the view turns toward the direction; a null pitch aims the pitch too.</summary>
    private void TurnToward(Vector3 dir, float? levelPitch)
    {
        var view = View;
        var (yawError, pitchError) = Errors(view.Forward, dir);
        if (levelPitch.HasValue)
            pitchError = levelPitch.Value - Pitch(view.Forward);
        if (MathF.Abs(yawError) < 0.3f && MathF.Abs(pitchError) < 0.3f)
            return;
        var before = view.Forward;
        // drag right turns right (a negative signed angle); drag up looks up
        var dx = Math.Clamp(-yawError / yawPerPixel * 0.6f, -MaxLookStep, MaxLookStep);
        var dy = Math.Clamp(-pitchError / pitchPerPixel * 0.6f, -MaxLookStep, MaxLookStep);
        if (MathF.Abs(dx) < 0.5f)
            dx = 0f;
        if (MathF.Abs(dy) < 0.5f)
            dy = 0f;
        Look(new Vector2(dx, dy));
        Step();
        // learn how far a pixel turns the view, so the drags fit any sensitivity or frame rate
        var (turned, tilted) = Errors(before, View.Forward);
        if (MathF.Abs(dx) >= 2f && MathF.Sign(-turned) == MathF.Sign(dx))
            yawPerPixel = Math.Clamp(yawPerPixel * 0.5f + MathF.Abs(turned / dx) * 0.5f, 0.005f, 20f);
        if (MathF.Abs(dy) >= 2f && MathF.Sign(-tilted) == MathF.Sign(dy))
            pitchPerPixel = Math.Clamp(pitchPerPixel * 0.5f + MathF.Abs(tilted / dy) * 0.5f, 0.005f, 20f);
    }

    private void Look(Vector2 delta)
    {
        if (lookDown is { } down && (lookAt + delta - down).Length() > LookReach)
            ReleaseLook();
        if (lookDown == null)
        {
            var grip = LookGrip();
            world.Input.SetPointer(LookFinger, grip, true);
            lookDown = grip;
            lookAt = grip;
            Step();
        }
        lookAt += delta;
        world.Input.SetPointer(LookFinger, lookAt, true);
    }

    /// <summary>A point on the look area that no control covers.</summary>
    private Vector2 LookGrip()
    {
        var size = world.UI.ScreenSize;
        foreach (var f in new[] { new Vector2(0.5f, 0.32f), new Vector2(0.62f, 0.3f), new Vector2(0.4f, 0.62f), new Vector2(0.7f, 0.55f) })
        {
            var p = size * f;
            if (world.UI.HitTest(p) is { } top && top.Name == HouseHud.LookArea)
                return p;
        }
        throw Fail("no free place on the look area");
    }

    /// <summary>Holds the movement stick to one side (-1 left, 1 right) for a while, and lets go.</summary>
    public void Strafe(float side, float seconds)
    {
        for (var i = 0; i < (int)MathF.Ceiling(seconds / Frame); i++)
        {
            Stick(new Vector2(side, 0f));
            Step();
        }
        ReleaseStick();
        Step();
    }

    private void Stick(Vector2 dir)
    {
        if (!Shown(HouseHud.Joystick))
        {
            // knocked down for a while (the baby's bite): wait for the controls, as a person would
            Trace?.Invoke($"t {world.Time.Time:0.00} the controls are gone, waits");
            ReleaseAll();
            var until = world.Time.Time + KnockDownSeconds;
            while (!Shown(HouseHud.Joystick) && world.Time.Time < until)
                Step();
            if (!Shown(HouseHud.Joystick))
                throw Fail("the joystick is not shown");
        }
        var stick = world.Find(HouseHud.Joystick)!.GetComponent<RectTransform>()!;
        var centre = stick.CanvasRect.Center;
        var radius = stick.SizeDelta.X * 0.5f * 0.9f;
        if (dir.Length() > 1f)
            dir = Vector2.Normalize(dir);
        // the canvas runs y down; the stick's y is forward
        var at = (centre + new Vector2(dir.X, -dir.Y) * radius) * world.UI.Scale;
        world.Input.SetPointer(StickFinger, at, true);
    }

    private void ReleaseStick()
    {
        var stick = world.Find(HouseHud.Joystick)?.GetComponent<RectTransform>();
        var at = stick != null ? stick.CanvasRect.Center * world.UI.Scale : Vector2.Zero;
        world.Input.SetPointer(StickFinger, at, false);
    }

    private void ReleaseLook()
    {
        if (lookDown == null)
            return;
        world.Input.SetPointer(LookFinger, lookAt, false);
        lookDown = null;
        Step();
    }

    private void ReleaseAll()
    {
        ReleaseStick();
        ReleaseLook();
    }

    /// <summary>The direction in the body's frame as a stick position: x right, y forward.</summary>
    private Vector2 Local(Vector3 dir)
    {
        var f = Flat(View.Forward);
        if (f.LengthSquared() < 1e-6f)
            return new Vector2(0f, 1f);
        f = Vector3.Normalize(f);
        var r = new Vector3(-f.Z, 0f, f.X);
        var v = new Vector2(Vector3.Dot(dir, r), Vector3.Dot(dir, f));
        // an exact diagonal stands the body still; nudge it toward forward
        if (MathF.Abs(MathF.Abs(v.X) - MathF.Abs(v.Y)) < 0.02f)
            v.Y += 0.05f * MathF.Sign(v.Y == 0f ? 1f : v.Y);
        return v;
    }

    /// <summary>Signed angles in degrees from one direction to another: positive is to the left and up.</summary>
    private static (float Yaw, float Pitch) Errors(Vector3 from, Vector3 to)
    {
        var a = Flat(from);
        var b = Flat(to);
        var yaw = 0f;
        if (a.LengthSquared() > 1e-8f && b.LengthSquared() > 1e-8f)
        {
            a = Vector3.Normalize(a);
            b = Vector3.Normalize(b);
            var cross = a.Z * b.X - a.X * b.Z;
            yaw = MathF.Atan2(cross, Vector3.Dot(a, b)) * MathUtil.Rad2Deg;
        }
        return (yaw, Pitch(to) - Pitch(from));
    }

    private static float Pitch(Vector3 dir) => MathF.Asin(Math.Clamp(Vector3.Normalize(dir).Y, -1f, 1f)) * MathUtil.Rad2Deg;

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    private static bool IsBelow(Transform child, Transform parent)
    {
        for (var t = child; t != null; t = t.Parent)
            if (t == parent)
                return true;
        return false;
    }

    /// <summary>The middle of an object's solid shape, or its position when it has none.</summary>
    public static Vector3 AimPoint(GameObject go)
    {
        foreach (var c in go.GetComponents<Collider>())
            if (c.Enabled && !c.IsTrigger)
                return c.WorldBounds.Center;
        var child = go.GetComponentInChildren<Collider>();
        return child != null && !child.IsTrigger ? child.WorldBounds.Center : go.Transform.Position;
    }

    private InvalidOperationException Fail(string what)
    {
        var where = world.Find(ObjectNames.Player) is { } p ? $" (player at {p.Transform.Position:0.00}, t = {world.Time.Time:0.0} s)" : "";
        return new InvalidOperationException($"test player: {what}{where}");
    }
}
