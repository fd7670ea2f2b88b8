using static FiveDays.Game.Scenes.House.HouseLayout;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The house's two storeys as one enclosure, from the inner faces of the outer walls, the ground floor's boards and
/// the attic's floor: seen from a room, the grounds, the garage, the cellar and the attic show only through its
/// windows, its doors out and the holes the stairs and the rotten boards go through; seen from outside, the rooms
/// only through the same gaps. The cellar is another, from its walls, its floor and the ground floor's boards. The
/// renderer skips what the rest of their faces hide.
/// </summary>
public static class HouseShell
{
    public static void Build(HouseContext kit)
    {
        var inner = Rooms.Exterior / 2f;
        // the face under the attic's floor, which covers it from both sides: the ceilings below it show only downward
        const float top = UpperCeiling;
        // the outer walls with their cladding, and the attic's floor, are the skin
        var shell = new Enclosure("House", new Vector3(West + inner, Ground, North + inner), new Vector3(East - inner, top, South - inner))
        {
            Skin = Rooms.Exterior + 0.05f,
        };
        Walls(shell, GroundFloor.OuterWalls, Ground);
        Walls(shell, UpperFloor.OuterWalls, Upper);
        // down into the cellar: its stair, and the store's rotten boards, which fall
        shell.AddOpening(new Vector3(GroundFloor.CellarStairX0, Ground, GroundFloor.CellarStairEnd),
            new Vector3(GroundFloor.CellarStairX1, Ground, GroundFloor.CellarStairStart));
        var (hx0, hx1, hz0, hz1) = GroundFloor.FallFloorHole;
        shell.AddOpening(new Vector3(hx0, Ground, hz0), new Vector3(hx1, Ground, hz1));
        // up into the attic
        shell.AddOpening(new Vector3(GroundFloor.StairX0, top, UpperFloor.AtticStairEnd), new Vector3(GroundFloor.StairX1, top, UpperFloor.AtticStairStart));
        kit.World.Render.Enclosures.Add(shell);

        // the cellar under it, a storey deeper and reaching further north: up the stair and the rotten patch into the
        // house, down the trap door's hole and the boiler room's hatch into the sewer
        var cellar = new Enclosure("Cellar", new Vector3(West + inner, Cellar, CellarRooms.Back + inner), new Vector3(East - inner, CellarCeiling, South - inner))
        {
            Skin = shell.Skin,
        };
        cellar.AddOpening(new Vector3(GroundFloor.CellarStairX0, CellarCeiling, GroundFloor.CellarStairEnd),
            new Vector3(GroundFloor.CellarStairX1, CellarCeiling, GroundFloor.CellarStairStart));
        cellar.AddOpening(new Vector3(hx0, CellarCeiling, hz0), new Vector3(hx1, CellarCeiling, hz1));
        cellar.AddOpening(new Vector3(-0.6f, Cellar, 4.4f), new Vector3(0.6f, Cellar, 5.6f));
        // no floor under the stair, nor in the shut spaces either side of the corridor's north end
        cellar.AddOpening(new Vector3(GroundFloor.CellarStairX0, Cellar, GroundFloor.CellarStairEnd), new Vector3(GroundFloor.CellarStairX1, Cellar, GroundFloor.CellarStairStart));
        cellar.AddOpening(new Vector3(-3f, Cellar, -6f), new Vector3(GroundFloor.CellarStairX0, Cellar, -3f));
        cellar.AddOpening(new Vector3(1.5f, Cellar, -6f), new Vector3(3f, Cellar, -3f));
        kit.World.Render.Enclosures.Add(cellar);
    }

    private static void Walls(Enclosure shell, HouseWalls walls, float floor)
    {
        foreach (var o in walls.South)
            shell.AddOpening(new Vector3(o.Center - o.Width / 2f, floor + o.Bottom, shell.Max.Z), new Vector3(o.Center + o.Width / 2f, floor + o.Top, shell.Max.Z));
        foreach (var o in walls.North)
            shell.AddOpening(new Vector3(o.Center - o.Width / 2f, floor + o.Bottom, shell.Min.Z), new Vector3(o.Center + o.Width / 2f, floor + o.Top, shell.Min.Z));
        foreach (var o in walls.West)
            shell.AddOpening(new Vector3(shell.Min.X, floor + o.Bottom, o.Center - o.Width / 2f), new Vector3(shell.Min.X, floor + o.Top, o.Center + o.Width / 2f));
        foreach (var o in walls.East)
            shell.AddOpening(new Vector3(shell.Max.X, floor + o.Bottom, o.Center - o.Width / 2f), new Vector3(shell.Max.X, floor + o.Top, o.Center + o.Width / 2f));
    }
}
