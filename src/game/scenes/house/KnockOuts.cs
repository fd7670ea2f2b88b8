using static FiveDays.Game.Scenes.House.HudWidgets;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// What a knock-out leaves and brings back: the ragdoll templates of both old people, the defeat texts on the play
/// screen, the two respawn controllers on "GameController" with their start points, and her drooping eyelids, which
/// show from her first return for the rest of the day. A knocked-out enemy comes back on the storey the player is
/// not on: upstairs while he is on the ground floor, in the cellar or outside, downstairs while he is upstairs.
/// </summary>
public static class KnockOuts
{
    public const string HagvorEyeLock = "HagvorEyeLock";
    public const string HagvorBlindSensor = "HagvorBlindSensor";
    public const string Message = "Message";

    /// <summary>Her start points 1 and 2 (upstairs) and 3 and 4 (downstairs); his likewise.</summary>
    public static readonly IReadOnlyList<string> HerStartPoints = ["OldBedroom", "GuestRoom", "Kitchen", "PianoRoom"];
    public static readonly IReadOnlyList<string> HisStartPoints = ["CameraRoom", "ChildRoom", "TvRoom", "Dining"];

    /// <summary>The defeat texts' object names per brain field, and their words (she, he).</summary>
    public static readonly IReadOnlyList<(string Field, string Suffix, string Words)> Texts =
    [
        ("hagvorGoneNormalText1", "GoneNormalText1", "{0} is knocked out. {1} will be back before long."),
        ("hagvorGoneEasyText1", "GoneEasyText1", "{0} is knocked out. {1} will stay down a good while."),
        ("hagvorGoneHardText1", "GoneHardText1", "{0} is knocked out. {1} will soon be back on {2} feet."),
        ("hagvorGoneExtremeText1", "GoneExtremeText1", "{0} is knocked out. Hurry, {3} is getting up already."),
        ("hagvorGoneNormalShotText", "GoneNormalShotText", "You shot {4}. {1} will be back before long."),
        ("hagvorGoneEasyShotText", "GoneEasyShotText", "You shot {4}. {1} will stay down a good while."),
        ("hagvorGoneHardShotText", "GoneHardShotText", "You shot {4}. {1} will soon be back on {2} feet."),
        ("hagvorGoneExtremeShotText", "GoneExtremeShotText", "You shot {4}. Hurry, {3} is getting up already."),
    ];

    public static string TextName(string enemy, string suffix) => enemy + suffix;

    public static void Build(HouseContext house)
    {
        var hud = house.World.Named(HouseHud.Canvas);
        var below = house.World.Named(HouseHud.BloodScreenDay4).Transform.GetSiblingIndex();
        foreach (var (enemy, words) in new[] { ("Hagvor", new[] { "The old woman", "She", "her", "she", "the old woman" }),
                     ("Brumlek", new[] { "The old man", "He", "his", "he", "the old man" }) })
            foreach (var (_, suffix, text) in Texts)
            {
                var go = DefeatText(house.World, hud, TextName(enemy, suffix), string.Format(System.Globalization.CultureInfo.InvariantCulture, text, words));
                go.Transform.SetSiblingIndex(below++);
            }

        var gc = house.World.Named(ObjectNames.GameController);
        var her = gc.AddComponent<hagvorRestart>();
        (her.HagvorStartPos1, her.HagvorStartPos2, her.HagvorStartPos3, her.HagvorStartPos4) = StartPoints(house, gc, "HagvorRespawn", HerStartPoints);
        var him = gc.AddComponent<brumlekRestart>();
        (him.HagvorStartPos1, him.HagvorStartPos2, him.HagvorStartPos3, him.HagvorStartPos4) = StartPoints(house, gc, "BrumlekRespawn", HisStartPoints);

        var head = house.World.Named(ObjectNames.HagvorParent).Child("Head");
        EyeLids(house.World, head);
        var blind = house.World.CreateObject(HagvorBlindSensor, house.World.Named(EnemyFigures.HagvorEyes).Transform);
        blind.SetActive(false);
    }

    /// <summary>The brains' ragdolls and texts, and what the respawn controllers and the end of day switch.</summary>
    public static void Wire(HouseContext h)
    {
        var ragdolls = Ragdolls.Build(new WeaponSounds(kept: h.World.Assets), new Palette(),
            new Ragdolls.Reach(h.GameController, h.Player, h.Object(ObjectNames.PallidraBaby)));
        var her = h.Get<EnemyAIHagvor>(ObjectNames.HagvorParent);
        var him = h.Get<EnemyAIBrumlek>(ObjectNames.BrumlekParent);
        // a dart holds her stiff a while before she falls; the spikes leave her a brittle figure that comes apart
        her.hagvorRagdoll = ragdolls.HagvorStiff;
        her.hagvorIronLadyRagdoll = ragdolls.HagvorBroken;
        her.hagvorForceRagdoll = ragdolls.HagvorShot;
        him.hagvorRagdoll = ragdolls.Brumlek;
        him.hagvorIronLadyRagdoll = ragdolls.Brumlek;
        him.hagvorForceRagdoll = ragdolls.BrumlekShot;
        foreach (var (brain, enemy) in new (EnemyAI, string)[] { (her, "Hagvor"), (him, "Brumlek") })
            foreach (var (field, suffix, _) in Texts)
                typeof(EnemyAI).GetField(field)!.SetValue(brain, h.Object(TextName(enemy, suffix)));

        var herBack = h.GameController.Required<hagvorRestart>();
        herBack.Hagvor = her.GameObject;
        herBack.HagvorBody = her.hagvorDisaper;
        herBack.HagvorEyeLock = h.Object(HagvorEyeLock);
        var hisBack = h.GameController.Required<brumlekRestart>();
        hisBack.Brumlek = him.GameObject;
        hisBack.HagvorBody = him.hagvorDisaper;
        hisBack.BrumlekEyes = him.brumlekEye.GameObject;
        hisBack.sofaFigure = h.Object(AmbienceTriggers.SleepingBrumlek).Child(brumlekRestart.SofaFigure);

        var end = h.GameController.Required<endDay>();
        end.HagvorEyeLock = herBack.HagvorEyeLock;
        end.HagvorBlindSensor = h.Object(HagvorBlindSensor);
    }

    /// <summary>A defeat message at the top of the screen: the holder carries its timer, the message shows and hides.</summary>
    private static GameObject DefeatText(World world, GameObject hud, string name, string words)
    {
        var holder = Rect(world, name, hud, TopCentre, new Vector2(0f, 120f), new Vector2(1000f, 56f));
        var message = Full(world, Message, holder);
        var band = AddImage(message, new Color(0.05f, 0.03f, 0.03f, 0.55f), "round", takesPointers: false);
        var line = Full(world, Message + "Text", message);
        AddText(line, words, 28f, new Color(0.95f, 0.85f, 0.7f, 0.95f), bold: true).RaycastTarget = false;
        message.SetActive(false);
        holder.AddComponent<HagvorGoneText>().text = band;
        return holder;
    }

    private static (Transform, Transform, Transform, Transform) StartPoints(HouseContext house, GameObject gc, string name,
        IReadOnlyList<string> places)
    {
        var points = new Transform[4];
        for (var k = 0; k < 4; k++)
        {
            var go = house.World.CreateObject($"{name}{k + 1}", gc.Transform);
            go.Transform.Position = house.Plan.Point(places[k]);
            points[k] = go.Transform;
        }
        return (points[0], points[1], points[2], points[3]);
    }

    /// <summary>Her eyelids, half down over her eyes: shown from her first return after a knock-out.</summary>
    private static void EyeLids(World world, GameObject head)
    {
        var lids = world.CreateObject(HagvorEyeLock, head.Transform);
        var skin = new Color(0.74f, 0.6f, 0.53f);
        EnemyFigures.Part(world, "LidL", lids, Mesh.Sphere, new Vector3(-0.035f, 0.024f, -0.106f), new Vector3(0.06f, 0.022f, 0.035f), skin);
        EnemyFigures.Part(world, "LidR", lids, Mesh.Sphere, new Vector3(0.035f, 0.024f, -0.106f), new Vector3(0.06f, 0.022f, 0.035f), skin);
        lids.SetActive(false);
    }
}
