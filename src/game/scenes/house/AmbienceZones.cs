namespace FiveDays.Game.Scenes.House;

/// <summary>The five ambience zones the player's ground check fades up and down.</summary>
public sealed record AmbienceZones(GameObject House, GameObject Outside, GameObject Roof, GameObject Sewer, GameObject Attic);
