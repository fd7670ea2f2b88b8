/*
 * Checks how World finds, copies, destroys, moves and re-parents objects, and that its random
 * source repeats for a given seed. Most actions take effect in the call itself, but a destroy is
 * only marked and is carried out at the end of a frame, so those tests step the world before they
 * look at the result. HookRecorder components show which hooks ran and what was set by the time of
 * awake. World.Log is read to make sure that nothing failed quietly.
 */
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Tests.Core;

public class ObjectTests
{
    private const float Frame = 1f / 60f;
    private readonly World world = new(seed: 1);

    [Fact]
    public void LookUpsSeeActiveObjectsOnlyAndNeverADestroyedOne()
    {
        var door = world.CreateObject("Door");
        door.Tag = "closedDoor";
        var hiddenTwin = world.CreateObject("Key");
        // The two keys are hidden in different ways, this one by its own flag and the other
        // through its parent. The look-ups must pass over both.
        hiddenTwin.Tag = "key";
        hiddenTwin.SetActive(false);
        var parent = world.CreateObject("Shelf");
        var underHidden = world.CreateObject("Key", parent.Transform);
        underHidden.Tag = "key";
        parent.SetActive(false);

        Assert.Same(door, world.Find("Door"));
        Assert.Same(door, world.FindWithTag("closedDoor"));
        Assert.Null(world.Find("Key"));
        Assert.Null(world.FindWithTag("key"));
        Assert.Empty(world.FindAllWithTag("key"));
        Assert.Same(hiddenTwin, world.Objects.FindIncludingInactive("Key"));

        // Only the parent's flag changes. The first "Key" is still off, so Find has to go past it
        // to reach the second.
        parent.SetActive(true);
        Assert.Same(underHidden, world.Find("Key"));

        world.Destroy(door);
        Assert.Same(door, world.Find("Door"));      // destroys wait for the frame's end
        world.Step(Frame);
        Assert.Null(world.Find("Door"));
        Assert.Null(world.FindWithTag("closedDoor"));
        Assert.Null(world.Objects.FindIncludingInactive("Door"));
        Assert.True(door.IsDestroyed);
    }

    [Fact]
    public void ARenamedOrRetaggedObjectIsFoundUnderItsNewNameOnly()
    {
        var prop = world.CreateObject("Vase");
        prop.Name = "Vase(Clone)";
        // An empty tag is not stored as such: the object falls back to GameObject.Untagged and can
        // be found under that.
        prop.Tag = "";

        Assert.Null(world.Find("Vase"));
        Assert.Same(prop, world.Find("Vase(Clone)"));
        Assert.Equal(GameObject.Untagged, prop.Tag);
        Assert.Same(prop, world.FindWithTag(GameObject.Untagged));
    }

    [Fact]
    public void AComponentIsFetchedByClassAndByClassNameAsText()
    {
        var cam = world.CreateObject("Main Camera");
        var look = cam.AddComponent<CameraFollowExample>();

        Assert.Same(look, cam.GetComponent<CameraFollowExample>());
        Assert.Same(look, cam.GetComponent("CameraFollowExample"));
        // The text must match the whole class name. "Camera" is only the start of one, and the
        // object's own name does not count.
        Assert.Null(cam.GetComponent("Camera"));

        // Destroying a component leaves its object in place. Components is empty afterwards, so it
        // does not list the transform.
        world.Destroy(look);
        world.Step(Frame);
        Assert.Null(cam.GetComponent("CameraFollowExample"));
        Assert.Null(cam.GetComponent<CameraFollowExample>());
        Assert.Empty(cam.Components);
    }

    private sealed class CameraFollowExample : Component
    {
    }

    [Fact]
    public void EachCopyOfATemplateIsAFreshTreeNamedWithClone()
    {
        var built = 0;
        // The callback runs once per Instantiate and builds on the root it is handed, so two
        // copies share no object.
        var template = new Template("TempNavObjects", root =>
        {
            built++;
            var marker = root.AddComponent<HookRecorder>();
            // Awake copies this value into SeenAtAwake, so the check below shows that awake waits
            // for the callback to finish, without an explicit Build.
            marker.SceneValue = "set by the template";
            root.World.CreateObject("Child", root.Transform);
        });

        var a = world.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity);
        var b = world.Instantiate(template);

        Assert.Equal(2, built);
        Assert.Equal("TempNavObjects(Clone)", a.Name);
        Assert.NotSame(a, b);
        Assert.NotSame(a.Transform.Find("Child"), b.Transform.Find("Child"));
        Assert.Equal(new Vector3(1, 2, 3), a.Transform.Position);
        Assert.Equal("set by the template", a.GetComponent<HookRecorder>()!.SeenAtAwake);
        Assert.Equal(2, world.Objects.FindAllNamed("TempNavObjects(Clone)").Count);
    }

    [Fact]
    public void ADelayedDestroyHappensAtTheFirstFrameEndAfterTheDelayInGameTime()
    {
        var marker = world.CreateObject("TempNavObjectsOld");
        // The delay counts scaled time: 0.45 s is too early, the paused second adds nothing, and a
        // further 0.06 s makes 0.51 s, past the 0.5 s asked for.
        world.Destroy(marker, 0.5f);

        world.RunFor(0.45f);
        Assert.False(marker.IsDestroyed);
        world.Time.TimeScale = 0f;
        world.RunFor(1f);
        Assert.False(marker.IsDestroyed);
        world.Time.TimeScale = 1f;
        world.RunFor(0.06f);
        Assert.True(marker.IsDestroyed);
    }

    [Fact]
    public void DestroyingAnObjectTakesItsSubtreeAndCallsEachDestroyHookOnce()
    {
        var log = new List<string>();
        var root = world.CreateObject("root");
        var child = world.CreateObject("child", root.Transform);
        root.AddComponent(new HookRecorder { Log = log });
        child.AddComponent(new HookRecorder { Log = log });
        log.Clear();

        // The child is asked for directly and again through its root, and the root twice. Each
        // destroy hook must still run once.
        world.Destroy(child);
        world.Destroy(root);
        world.Destroy(root);
        world.Step(Frame);

        Assert.Equal(1, log.Count(l => l == "root:destroy"));
        Assert.Equal(1, log.Count(l => l == "child:destroy"));
        Assert.True(child.IsDestroyed);
        Assert.Equal(0, world.Objects.Count);
    }

    [Fact]
    public void CallsOnADestroyedObjectDoNothingAndNeverThrow()
    {
        var gone = world.CreateObject("gone");
        var holder = world.CreateObject("holder");
        var kept = gone.AddComponent<HookRecorder>();
        world.Destroy(gone);
        world.Step(Frame);

        // From here each call goes to something already destroyed. All must return quietly, since
        // game code may hold a reference past the frame end.
        gone.SetActive(false);
        gone.Name = "renamed";
        gone.Tag = "Player";
        // The add still returns a component, already destroyed, so callers can go on using the
        // result without a null check.
        var late = gone.AddComponent<HookRecorder>();
        late.Enabled = false;
        late.StartCoroutine(Array.Empty<object>().GetEnumerator());
        kept.Enabled = true;
        // Both directions are tried, a destroyed child and a destroyed parent. The holder must end
        // with neither a child nor a parent.
        gone.Transform.SetParent(holder.Transform);
        holder.Transform.SetParent(gone.Transform);
        world.Destroy(gone);
        world.Destroy(kept);
        world.DontDestroyOnLoad(gone);
        world.Step(Frame);

        Assert.True(late.IsDestroyed);
        Assert.Null(gone.GetComponent<HookRecorder>());
        Assert.Null(world.Find("renamed"));
        Assert.Empty(holder.Transform.Children);
        Assert.Null(holder.Transform.Parent);
        // A hook that throws is logged rather than passed on, so the error count is needed to show
        // that nothing went wrong inside the step.
        Assert.Equal(0, world.Log.ErrorCount);
    }

    [Fact]
    public void AHeldReferenceCountsAsMissingOnceItsObjectIsDestroyed()
    {
        var marker = world.CreateObject("marker");
        var recorder = marker.AddComponent<HookRecorder>();
        Assert.True(marker.Exists() && marker.Transform.Exists() && recorder.Exists());
        world.Destroy(marker);
        // a destroy waits for the frame's end: until then the object is still there
        Assert.True(marker.Transform.Exists());
        world.Step(Frame);

        Assert.False(marker.Exists());
        Assert.False(marker.Transform.Exists());
        Assert.False(recorder.Exists());
        // Exists must also answer for a null reference, so one call covers both "never set" and
        // "destroyed".
        Assert.False(((GameObject?)null).Exists());
        Assert.False(((Transform?)null).Exists());
    }

    [Fact]
    public void ReparentingKeepsTheWorldPose()
    {
        // The cart is moved, turned and scaled, so the box keeps its pose only if position,
        // rotation and scale are all converted to the new parent.
        var cart = world.CreateObject("cart");
        cart.Transform.Position = new Vector3(10, 0, 0);
        cart.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        cart.Transform.LocalScale = new Vector3(2, 2, 2);
        var box = world.CreateObject("box");
        box.Transform.Position = new Vector3(1, 2, 3);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f);
        box.Transform.Rotation = turn;

        box.Transform.SetParent(cart.Transform);
        AssertNear(new Vector3(1, 2, 3), box.Transform.Position);
        // For a world scale of 1 under a parent scaled by 2, the local scale has to become 0.5.
        AssertNear(Vector3.One, box.Transform.LossyScale);
        // A quaternion and its negative are the same rotation, so the absolute value of the dot
        // product is compared with 1.
        Assert.True(MathF.Abs(Quaternion.Dot(turn, box.Transform.Rotation)) > 0.9999f);

        // The box now follows its parent: 2 + 5 gives 7 on the y axis.
        cart.Transform.Position += new Vector3(0, 5, 0);
        AssertNear(new Vector3(1, 7, 3), box.Transform.Position);

        box.Transform.SetParent(null);
        AssertNear(new Vector3(1, 7, 3), box.Transform.Position);

        var stays = world.CreateObject("local", cart.Transform);
        // With worldPositionStays false the local pose is kept instead. This object has no offset
        // of its own, so it lands on the box.
        stays.Transform.SetParent(box.Transform, worldPositionStays: false);
        AssertNear(box.Transform.Position, stays.Transform.Position);
    }

    [Fact]
    public void AnObjectCannotBecomeItsOwnAncestor()
    {
        var a = world.CreateObject("a");
        var b = world.CreateObject("b", a.Transform);
        // The request would close a loop, as b already hangs under a. It is ignored without an
        // exception, and both links stay as they were.
        a.Transform.SetParent(b.Transform);
        Assert.Null(a.Transform.Parent);
        Assert.Same(a.Transform, b.Transform.Parent);
    }

    [Fact]
    public void TheRandomSourceIsSeededAndItsIntegerDrawsExcludeTheUpperBound()
    {
        var one = new World(seed: 42).Random;
        var two = new World(seed: 42).Random;
        // ToList makes the draws once. Left lazy, the query would draw new numbers each time it
        // was read, and the two checks would see different ones.
        var draws = Enumerable.Range(0, 2000).Select(_ => one.Range(1, 4)).ToList();

        Assert.Equal(draws, Enumerable.Range(0, 2000).Select(_ => two.Range(1, 4)));
        Assert.Equal(new[] { 1, 2, 3 }, draws.Distinct().Order());
        // Equal bounds leave nothing to choose from, and the lower bound comes back.
        Assert.Equal(5, one.Range(5, 5));
    }

    /// <summary>
    /// Rotation and scale leave small float errors, so points count as equal when less than 0.0001
    /// apart.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
