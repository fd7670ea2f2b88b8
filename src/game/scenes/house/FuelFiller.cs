using static FiveDays.Game.Scenes.House.HudWidgets;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The fuel filler: its ray looks out of the player's eyes for the boat's and the helicopter's inlets; the fill
/// button sits where the pick-up button does, the meter under the ring. Each inlet gets a core on the filler's own
/// layer, inside the inlet the pick-up ray sees, so each ray finds its own.
/// </summary>
public static class FuelFiller
{
    public const string Holder = "FuelFiller";
    public const string FillButton = "FillFuelButton";
    public const string Meter = "FillFuelMeter";
    public const string Bar = "FillFuelBar";
    public const string PouringSound = "FillingGasSound";
    public const string InletCore = "FuelInlet";

    public static void Build(World world, GameObject root, RouteSounds sounds)
    {
        var camera = world.Named(ObjectNames.MainCamera);
        var hud = world.Named(HouseHud.Canvas);
        var holder = world.CreateObject(Holder, camera.Transform);
        var filler = holder.AddComponent<fillingFuel>();
        filler.doorRay = camera;
        filler.fillingGasSoundHolder = Departures.Sound(world, PouringSound, holder, sounds.Pouring(), loop: true, volume: 0.7f);

        var buttons = world.Named(ItemScreen.Buttons);
        var pick = hud.Child(HouseHud.PickUpButton).Required<RectTransform>();
        var button = Departures.Button(world, FillButton, buttons, pick.AnchoredPosition, pick.SizeDelta.X, "Pour", DesktopKeys.PickUp);
        button.GameObject.AddComponent<pressFueltankButton>().brunnsVevScriptHolder = holder;
        filler.fillFuelButton = button.GameObject;

        var meter = Rect(world, Meter, hud, Centre, new Vector2(0f, 64f), new Vector2(240f, 20f));
        AddImage(meter, new Color(0.05f, 0.05f, 0.05f, 0.7f), takesPointers: false);
        var bar = Full(world, Bar, meter);
        var fill = AddImage(bar, new Color(0.85f, 0.6f, 0.12f, 0.9f), takesPointers: false);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        meter.SetActive(false);
        Departures.BelowOverlays(hud, meter);
        filler.fillFuelMeter = meter;
        filler.fillFuealBar = fill;

        foreach (var inlet in new[] { world.Named("GasolinePlace"), world.Named("GasolinePlaceHeli") })
            Core(world, inlet);
    }

    /// <summary>The filler's target inside an inlet: the same tag, its own layer, well within the inlet's shape.</summary>
    private static void Core(World world, GameObject inlet)
    {
        var outer = inlet.Required<BoxCollider>();
        var core = world.CreateObject(InletCore, inlet.Transform);
        core.Tag = inlet.Tag;
        core.Layer = GameLayers.FuelInlet;
        var box = core.AddComponent<BoxCollider>();
        box.Center = outer.Center;
        box.Size = outer.Size * 0.7f;
        box.NavIgnore = true;
    }

    public static void Wire(HouseContext h)
    {
        var filler = h.Get<fillingFuel>(Holder);
        filler.gameController = h.GameController;
        filler.Mittenring = h.Widget(ItemScreen.MittenRing);
        filler.pickUpButton = h.Widget(HouseHud.PickUpButton);
        filler.tanklockAnim = h.Object(BoatRoute.TankLock);
    }
}
