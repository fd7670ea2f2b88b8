namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The house's wiring phase, the one place where one area's components get their references into another.
/// How the house is put together:
/// 1. Builders (<see cref="HouseScene.Build"/>, in order) make the objects of their area and set the references
///    that stay inside it: a door's sounds and obstacle, a brain's agent and eye.
/// 2. Then <see cref="Wire"/> joins the areas: one method per subsystem, listed below in the order they run
///    (a later one may read a component that an earlier one put on a hub). A new subsystem adds its method and
///    one line here.
/// 3. Every look-up goes through <see cref="HouseContext"/> (or <see cref="SceneRefs"/>, <see cref="HousePlan.Point"/>,
///    <see cref="HousePlan.Object"/>), which throws when the name is missing: no fallback place, no optional
///    <c>?.</c> chain, no "find or create", no component that patches its references when the game starts.
/// 4. A reference that stays empty is marked on its field with <c>[EmptyInScene(reason)]</c>; the scene test fails
///    on any other unset field, and on a mark whose field is now set everywhere.
/// </summary>
public static class HouseWiring
{
    public static void Wire(HouseContext h)
    {
        HouseHubs.Wire(h);
        HouseUseRay.Wire(h);
        HuntWiring.WireBrains(h);
        HuntWiring.WireCapture(h);
        HuntWiring.WireEndOfDay(h);
        HuntWiring.WireUnderBedEndOfDay(h);
        HuntWiring.WireGameOver(h);
        HuntWiring.WireReturnToMenu(h);
        HuntWiring.WireFurnitureReset(h);
        HuntWiring.WireTrapStates(h);
        HuntWiring.WireAbsentEnemy(h);
        HouseItems.Wire(h);
        HouseOptionPanel.Wire(h);
        WireSnoring(h);
        WireNightsEnd(h);
        HouseVolumes.Wire(h);
        HidingPlaces.Wire(h);
        Ladders.Wire(h);
        ChoreWiring.WireChores(h);
        ChoreWiring.WireCameras(h);
        NoiseProps.Wire(h);
        Weapons.Wire(h);
        Departures.Wire(h);
        HouseCreatures.Wire(h);
        HouseTeddy.Wire(h);
        HouseMachinery.Wire(h);
    }

    /// <summary>The night outside ends with the house: each game-over scene stops it as it opens.</summary>
    private static void WireNightsEnd(HouseContext h)
    {
        var night = h.Object(AmbienceTriggers.NightSound).Required<FadeNightSound>();
        foreach (var set in GameOverSets.Scenes)
            h.Object(set).Required<FiveDays.Engine.Animation.Animation>().State(GameOverSets.OpeningClip).Clip.Event(0f, _ => night.stopAudio());
    }

    /// <summary>The captures and the game over silence the old man's snoring with the house's other chore sounds.</summary>
    private static void WireSnoring(HouseContext h)
    {
        var snoring = h.Object(AmbienceTriggers.SnarkSound);
        h.Player.Required<FiveDays.Game.Flow.playerCaught>().snarkSound = snoring;
        h.GameController.Required<FiveDays.Game.Flow.playerDead>().snarkSound = snoring;
    }
}
