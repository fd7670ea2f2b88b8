namespace FiveDays.Game.Scenes.House;

/// <summary>The openings of one storey's four outer walls, each along its wall (x for south and north, z for west and east).</summary>
public sealed record HouseWalls(Opening[] South, Opening[] North, Opening[] West, Opening[] East);
