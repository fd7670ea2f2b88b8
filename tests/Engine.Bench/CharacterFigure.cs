/*
 * Measures how long a character controller takes to be pushed through the collider house. The
 * 1,000 moves are computed before timing starts, so the timed part holds only the calls to Move.
 */
using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;

namespace FiveDays.Engine.Bench;

/// <summary>A player-sized body walking through the house: 1,000 moves of one physics step each.</summary>
internal sealed class CharacterFigure : IFigure
{
    public void Run(BenchReport report)
    {
        var house = new HouseFixture(new World(seed: 1));
        var go = house.World.CreateObject("Player");
        var cc = go.AddComponent<CharacterController>();
        cc.Height = 2.4f;
        cc.Radius = 0.4f;
        // Half of Height, so the capsule's bottom sits at the object's own position.
        cc.Center = new Vector3(0f, 1.2f, 0f);
        go.Transform.Position = house.PointInRoom(0.05f);
        var dirs = new Vector3[1000];
        for (var i = 0; i < dirs.Length; i++)
        {
            var d = house.FlatDirection();
            dirs[i] = new Vector3(d.X * 6f, -9.81f, d.Z * 6f) * 0.02f;
        }
        var ms = BenchReport.MedianMs(() =>
        {
            // Integer division holds one heading for 50 moves: i = 73 reads dirs[50].
            for (var i = 0; i < dirs.Length; i++)
                cc.Move(dirs[i / 50 * 50]);
        }, rounds: 11);
        report.Add("character_move_1000_ms", ms);
    }
}
