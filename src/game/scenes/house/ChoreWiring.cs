namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The chores' part of the wiring phase: her piano lid and the volumes that act on her; his radio, nap, alarm clock
/// and key; and the security camera system, its panel and the old man's guard. The baby's plate is wired after the
/// creatures, which are built after this phase.
/// </summary>
public static class ChoreWiring
{
    private static EnemyAIHagvor Her(HouseContext h) => h.Get<EnemyAIHagvor>(ObjectNames.HagvorParent);
    private static EnemyAIBrumlek Him(HouseContext h) => h.Get<EnemyAIBrumlek>(ObjectNames.BrumlekParent);

    public static void WireChores(HouseContext h)
    {
        var plan = h.Plan;
        var her = Her(h);
        her.pianoLucka = plan.Object("PianoLucka");

        var him = Him(h);
        // the radio he dances to is the one the player can switch on
        him.radioSound = h.Object(HouseUseRay.RadioSound);
        // his nap on the sofa: the sleeping figure stands in for his walking body
        him.SleepingBrumlek = plan.Object(AmbienceTriggers.SleepingBrumlek);
        him.brumlek = him.GameObject.Child(EnemyFigures.BrumlekBone);
        him.SleepingbrumlekEye = him.brumlekEye.GameObject;
        him.KlockSignal = plan.Object(HouseChores.KlockSignal);
        him.SecurityKey = plan.Object(HouseChores.SecurityKeyOnHim);
        him.SleepingBrumlek.Required<StartSnarkning>().SecurityKey = plan.Object(HouseChores.SecurityKeyAsleep);

        var planks = (plan.Object("PlankaVind"), plan.Object("PlankaVind2"), plan.Object("PlankaVind3"));
        var stop = plan.Object(HouseChores.StopHagvor).Required<stopHagvor>();
        (stop.planka1, stop.planka2, stop.planka3) = planks;

        var prison = plan.Object(HouseChores.ClosePrisonDoor).Required<hagvorClosePrisondoor>();
        prison.hagvor = her.GameObject;
        prison.noiceObjects = plan.Object(HouseChores.PrisonNoiseObjects);
        plan.Object(HouseChores.PrisonCreak).Required<HagvorHear>().Hagvor = her.GameObject;
        prison.camSound = plan.Object(HouseChores.Kameralampa);
        prison.prisonDoor = plan.Object("PrisonDoor");
        prison.hagvorEyes = her.hagvorEye.GameObject;
        (prison.planka1, prison.planka2, prison.planka3) = planks;

        // the dummy camera over the cells: the four zones that call her as the player walks in, and what the cells hold
        var camera = plan.Object(HouseChores.PrisonCamera).Required<cameraSeeTrigger>();
        (camera.noiceObject1, camera.noiceObject2) = (plan.Object(HouseChores.PrisonCreak), plan.Object(NoiseProps.ClockTrigger));
        (camera.noiceObject3, camera.noiceObject4) = (plan.Object(NoiseProps.CreakingBoards[0]), plan.Object(NoiseProps.CreakingBoards[1]));
        (camera.hagvor, camera.player, camera.doorTrigger) = (her.GameObject, h.Player, prison.GameObject);
        (camera.planka1, camera.planka2, camera.planka3) = planks;
        camera.alarm = prison.camSound;
        camera.galler = plan.Object("BurDoorVind");
        camera.gallerColliders = camera.galler.GetComponents<Collider>().ToArray();
        camera.prisonDoor = prison.prisonDoor;
        WireBabyPlate(h);
    }

    /// <summary>Her meat for the baby, by its plate.</summary>
    private static void WireBabyPlate(HouseContext h)
    {
        var meat = h.Plan.Object(HouseChores.PlaceMeat).Required<HagvorPlaceMeat>();
        meat.hagvor = Her(h).GameObject;
        meat.baby = h.Object(ObjectNames.PallidraBaby);
        meat.Meat = h.Plan.Object(CreaturesBaby.MeatOnPlate);
    }

    /// <summary>
    /// The system's state on "GameController"; each camera's view and monitor, its sweeping body and lamp; the panel's
    /// lever, change button, latch and sounds on the camera room's desk; and what the use ray and the old man reach.
    /// </summary>
    public static void WireCameras(HouseContext h)
    {
        var plan = h.Plan;
        var use = h.Get<openDoors>(HouseUseRay.ScriptHolder);
        var him = Him(h);
        var lever = plan.Object("CamSwitch");
        var change = plan.Object("CamChange");
        var desk = plan.Object(Monitors.Desk);
        var sounds = new ChoreSounds(h.World.Assets);

        var cams = h.GameController.Required<cameraController>();
        cams.camButton = lever;
        cams.camChangeButton = change;
        cams.camSwitchButton = lever;

        var bodies = new GameObject[6];
        var views = new GameObject[6];
        var screens = new GameObject[6];
        var lamps = new GameObject[6];
        for (var k = 1; k <= 5; k++)
        {
            bodies[k] = plan.Object(Monitors.BodyName(k));
            views[k] = plan.Object(Monitors.ViewName(k));
            screens[k] = plan.Object(Monitors.ScreenName(k));
            lamps[k] = plan.Object(Monitors.LampName(k));
            var see = views[k].Required<SecurityCamSee>();
            see.Brumlek = him.GameObject;
            see.gameController = h.GameController;
            see.myTransform = views[k].Transform;
            see.cam = views[k].Required<Camera>();
            // the line must end on the player's own body, the object named like the target
            see.target = h.Player.Transform;
            see.lamp = lamps[k].Required<MeshRenderer>();
            see.camAnim = bodies[k];
            see.noiceObject = plan.Object(Monitors.NoiseName(k));
            see.noiceObject.Required<SecurityCamNoise>().Brumlek = him.GameObject;
            see.camScreen = screens[k];
            see.camController = desk;
            see.pipLjud = sounds.CameraBeep();
            see.varningLjud = sounds.CameraAlarm();
        }

        (cams.securityCamAnim1, cams.securityCamAnim2, cams.securityCamAnim3, cams.securityCamAnim4, cams.securityCamAnim5) =
            (bodies[1], bodies[2], bodies[3], bodies[4], bodies[5]);
        (cams.securityCam1, cams.securityCam2, cams.securityCam3, cams.securityCam4, cams.securityCam5) =
            (views[1], views[2], views[3], views[4], views[5]);
        (cams.securityCam1Screen, cams.securityCam2Screen, cams.securityCam3Screen, cams.securityCam4Screen, cams.securityCam5Screen) =
            (screens[1], screens[2], screens[3], screens[4], screens[5]);
        (cams.lamp1, cams.lamp2, cams.lamp3, cams.lamp4, cams.lamp5) = (lamps[1], lamps[2], lamps[3], lamps[4], lamps[5]);

        use.camSwitchButton = lever;
        use.soundEffects = desk;
        (use.securityCamAnim1, use.securityCamAnim2, use.securityCamAnim3, use.securityCamAnim4, use.securityCamAnim5) =
            (bodies[1], bodies[2], bodies[3], bodies[4], bodies[5]);
        (use.securityCam1, use.securityCam2, use.securityCam3, use.securityCam4, use.securityCam5) =
            (views[1], views[2], views[3], views[4], views[5]);
        (use.securityCam1Screen, use.securityCam2Screen, use.securityCam3Screen, use.securityCam4Screen, use.securityCam5Screen) =
            (screens[1], screens[2], screens[3], screens[4], screens[5]);

        him.camButton = lever;
        him.securityDoor = plan.Object("SecurityDoor");
        (him.securityCamAnim1, him.securityCamAnim2, him.securityCamAnim3, him.securityCamAnim4, him.securityCamAnim5) =
            (bodies[1], bodies[2], bodies[3], bodies[4], bodies[5]);
        (him.securityCam1, him.securityCam2, him.securityCam3, him.securityCam4, him.securityCam5) =
            (views[1], views[2], views[3], views[4], views[5]);
        (him.securityCam1Screen, him.securityCam2Screen, him.securityCam3Screen, him.securityCam4Screen, him.securityCam5Screen) =
            (screens[1], screens[2], screens[3], screens[4], screens[5]);
        (him.lamp1, him.lamp2, him.lamp3, him.lamp4, him.lamp5) = (lamps[1], lamps[2], lamps[3], lamps[4], lamps[5]);
    }
}
