/*
 * Checks what the cradle does when the teddy is laid in it: the teddy fades away, the girl is
 * switched on and a flag goes into the settings store. Each test builds its own Nursery, a small
 * world with the cradle, the teddy and the objects the cradle's component refers to. A test sets
 * flags on the old woman, calls LayTeddy to move the teddy into the trigger, then runs the world
 * and reads the outcome. The fields of the Nursery are filled while its scene is built, so the
 * constructor has to finish before they are read.
 */
using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;
using FiveDays.Engine.Rendering;
using FiveDays.Engine.Storage;
using FiveDays.Game.Common;
using FiveDays.Game.Enemies;
using FiveDays.Game.Flow;

namespace FiveDays.Game.Tests.Flow;

public class CradleTests
{
    private static readonly Vector3 Cradle = new(0f, 0.5f, 0f);
    private static readonly Vector3 Away = new(10f, 0.5f, 0f);
    private static readonly Vector3 HerStart = new(-5f, 0f, 3f);
    /// <summary>
    /// Differs from HerStart, so her position alone tells whether the cradle sent her back or left
    /// her where she was.
    /// </summary>
    private static readonly Vector3 HerRoom = new(4f, 0f, -4f);

    private sealed class Nursery
    {
        public World World;
        public MemorySettingsStore Store = new();
        public GameObject Teddy = null!, Girl = null!, Hagvor = null!, Hub = null!;
        public EnemyAIHagvor Her => Hagvor.GetComponent<EnemyAIHagvor>()!;
        public Material TeddyLook => Teddy.GetComponent<MeshRenderer>()!.Material!;

        private readonly string teddyName;

        public Nursery(string teddyName = "Teddy(Clone)")
        {
            // Must be set before the world starts, because Build reads it to name the teddy.
            this.teddyName = teddyName;
            World = new World(Store, seed: 2);
            World.Scenes.Register("Nursery", Build);
            World.Start("Nursery");
            World.Step(1f / 60f);
        }

        private void Build(World w)
        {
            Hub = w.CreateObject(ObjectNames.GameController);
            Hub.AddComponent<startNewDay>().Enabled = false;
            Hagvor = w.CreateObject(ObjectNames.HagvorParent);
            // Disabled so that her own behaviour does not move her or change the flags that the
            // tests set by hand.
            Hagvor.AddComponent<EnemyAIHagvor>().Enabled = false;
            Hagvor.Transform.Position = HerRoom;
            var start = w.CreateObject("HagvorStartPos");
            start.Transform.Position = HerStart;
            Girl = w.CreateObject("Pallidra");
            // Starts inactive, so finding her active later proves that the cradle brought her out.
            Girl.SetActive(false);

            var cradle = w.CreateObject("Vagga");
            cradle.Transform.Position = Cradle;
            var volume = cradle.AddComponent<BoxCollider>();
            volume.Size = new Vector3(1f, 1f, 1f);
            volume.IsTrigger = true;
            var vagga = cradle.AddComponent<teddyInVagga>();
            vagga.pallidra = Girl;
            vagga.gameController = Hub;
            vagga.hagvor = Hagvor;
            vagga.HagvorStartPos = start;

            Teddy = w.CreateObject(teddyName);
            Teddy.Tag = teddyInVagga.TeddyTag;
            Teddy.Transform.Position = Away;
            // At Away this box spans 9.85 to 10.15 in x, well clear of the cradle's volume, which
            // ends at 0.5. Laid at Cradle, it lies wholly inside.
            Teddy.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.3f, 0.3f);
            Teddy.AddComponent<Rigidbody>().IsKinematic = true;
            Teddy.AddComponent<MeshRenderer>().Material = new Material(new Color(0.5f, 0.3f, 0.2f));
        }

        public void LayTeddy()
        {
            // The tenth of a second lets the trigger notice the teddy but is far too short for the
            // fade to finish.
            Teddy.Transform.Position = Cradle;
            World.RunFor(0.1f);
        }
    }

    [Fact]
    public void A_teddy_laid_in_the_cradle_fades_out_then_the_girl_appears_and_the_next_ending_knows()
    {
        var n = new Nursery();
        n.LayTeddy();
        Assert.Equal(Tags.Untagged, n.Teddy.Tag);
        Assert.True(n.Hub.GetComponent<startNewDay>()!.pallidraAppeard);
        Assert.Equal(HerStart, n.Hagvor.Transform.Position);
        Assert.Equal(teddyInVagga.TransparentShader, n.TeddyLook.ShaderName);
        Assert.False(n.Girl.ActiveSelf);

        // With the 0.1 s in LayTeddy this makes 3.5 s since the teddy was laid, by which time the
        // fade must be over.
        n.World.RunFor(3.4f);
        Assert.True(n.Teddy.IsDestroyed);
        Assert.True(n.Girl.ActiveSelf);
        Assert.Equal(1, n.Store.GetInt(SettingKeys.TeddyInPlace));
    }

    [Fact]
    public void A_teddy_renamed_by_the_day_return_fades_and_no_other_copy_is_touched()
    {
        // the day's return names the teddy "Teddy"; something else by the copy's name lies elsewhere
        var n = new Nursery("Teddy");
        var other = n.World.CreateObject("Teddy(Clone)");
        var look = other.AddComponent<MeshRenderer>();
        look.Material = new Material(new Color(0.5f, 0.3f, 0.2f));
        n.LayTeddy();
        n.World.RunFor(3.4f);
        Assert.True(n.Teddy.IsDestroyed);
        Assert.True(n.Girl.ActiveSelf);
        Assert.Equal(1, n.Store.GetInt(SettingKeys.TeddyInPlace));
        Assert.False(other.IsDestroyed);
        // Full alpha shows that the fade followed the teddy that was laid, not an object found by
        // its name.
        Assert.Equal(1f, look.Material.Color.A);
    }

    [Fact]
    public void A_tased_old_woman_stays_where_she_lies()
    {
        var n = new Nursery();
        n.Her.hitByArrow = true;
        n.LayTeddy();
        Assert.Equal(HerRoom, n.Hagvor.Transform.Position);
        Assert.True(n.Hub.GetComponent<startNewDay>()!.pallidraAppeard);
    }

    [Fact]
    public void While_she_catches_the_player_the_cradle_takes_nothing_and_a_fade_waits()
    {
        var n = new Nursery();
        n.Her.playerGetCaught = true;
        n.LayTeddy();
        Assert.Equal(teddyInVagga.TeddyTag, n.Teddy.Tag);
        Assert.False(n.Hub.GetComponent<startNewDay>()!.pallidraAppeard);

        // Taken out and laid again, so that the second try is a fresh entry into the trigger with
        // the catch no longer in force.
        n.Teddy.Transform.Position = Away;
        n.World.RunFor(0.1f);
        n.Her.playerGetCaught = false;
        n.LayTeddy();
        n.World.RunFor(1f);
        n.Her.playerGetCaught = true;
        // Read before the world steps again, so the exact comparison after five seconds shows that
        // the fade stood still throughout.
        var held = n.TeddyLook.Color.A;
        n.World.RunFor(5f);
        Assert.Equal(held, n.TeddyLook.Color.A);
        Assert.False(n.Girl.ActiveSelf);

        n.Her.playerGetCaught = false;
        // About 1.1 s of fading came before the hold, so three more seconds take it past the 3.5 s
        // that a whole fade is allowed.
        n.World.RunFor(3f);
        Assert.True(n.Girl.ActiveSelf);
    }
}
