/*
 * Checks how SceneCheck reports component fields that should point at scene objects but are empty.
 * Scene() builds a world with one inactive child that carries a Holder, and hands back the world,
 * the component and its object. The tests then read SceneCheck.Gaps or SceneCheck.Survey, either
 * at once or after filling the fields. Gap lists are compared in order, so the tests depend on the
 * order in which Holder declares its fields.
 */
using FiveDays.Engine.Audio;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Tests.Core;

public class SceneCheckTests
{
    private sealed class Holder : Component
    {
        public GameObject? target;
        public Transform? place;
        public Holder? partner;
        public AudioClip? clip;
        public GameObject?[]? group;
        public List<Transform>? route;

        /// <summary>
        /// Survey still lists this field, with IsSet and IsGap both false, and the text given here
        /// comes back as Reason.
        /// </summary>
        [EmptyInScene("filled by a partner at run time")]
        public GameObject? later = null;

        public string? label = null;
        public float speed = 0f;
        public Action? onDone = null;
    }

    private static (World World, Holder Holder, GameObject Go) Scene()
    {
        var world = new World(seed: 1);
        // The scene callback fills both variables, and it has run by the time Start returns.
        Holder holder = null!;
        GameObject go = null!;
        world.Scenes.Register("S", w =>
        {
            var root = w.CreateObject("Root");
            go = w.CreateObject("Child", root.Transform);
            go.SetActive(false);
            holder = go.AddComponent<Holder>();
        });
        world.Start("S");
        return (world, holder, go);
    }

    [Fact]
    public void Each_unset_reference_is_a_gap_named_by_object_path_and_field()
    {
        var (world, _, _) = Scene();

        var gaps = SceneCheck.Gaps(world).Select(g => g.ToString()).ToList();

        // a switched-off object is checked too; text, numbers and handlers are no scene references
        Assert.Equal(new[]
        {
            "Root/Child: Holder.target", "Root/Child: Holder.place", "Root/Child: Holder.partner", "Root/Child: Holder.clip",
            "Root/Child: Holder.group", "Root/Child: Holder.route",
        }, gaps);
    }

    [Fact]
    public void A_marked_field_is_no_gap_and_carries_its_reason()
    {
        var (world, _, _) = Scene();

        var marked = Assert.Single(SceneCheck.Survey(world), e => e.Field == "later");

        Assert.False(marked.IsSet);
        Assert.False(marked.IsGap);
        Assert.Equal("filled by a partner at run time", marked.Reason);
    }

    [Fact]
    public void Set_references_pass_and_a_list_is_checked_element_by_element()
    {
        var (world, holder, go) = Scene();
        holder.target = go;
        holder.place = go.Transform;
        holder.partner = holder;
        holder.clip = Synth.Tone(Waveform.Sine, 440f, 0.1f);
        // The array itself is set, so only its empty element is reported, by index, as group[1].
        holder.group = new[] { go, null };
        var gone = world.CreateObject("Gone");
        holder.route = new List<Transform> { go.Transform, gone.Transform };
        // The list keeps its Transform, so route[1] is not null; it is a gap because its object is
        // destroyed.
        world.Destroy(gone);
        world.Step(1f / 60f);

        var gaps = SceneCheck.Gaps(world).Select(g => g.ToString()).ToList();

        // a destroyed object counts as missing
        Assert.Equal(new[] { "Root/Child: Holder.group[1]", "Root/Child: Holder.route[1]" }, gaps);
    }

    /// <summary>
    /// A single space is passed, so refusing only null or empty text would not be enough.
    /// </summary>
    [Fact]
    public void A_mark_without_a_reason_is_refused() =>
        Assert.Throws<ArgumentException>(() => new EmptyInSceneAttribute(" "));
}
