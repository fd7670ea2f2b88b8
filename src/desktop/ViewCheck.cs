using System.Globalization;
using System.Numerics;
using FiveDays.Desktop.Rendering;
using FiveDays.Engine.Audio;
using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;
using FiveDays.Engine.Rendering;
using FiveDays.Engine.Storage;
using FiveDays.Game.Common;
using FiveDays.Game.Scenes;
using Raylib_cs;
using EngineCamera = FiveDays.Engine.Rendering.Camera;

namespace FiveDays.Desktop;

/// <summary>
/// Draws the house as a player standing in it would see it, at the low and the medium graphics level and once more
/// in the darker (fog) mode, from the middle of every room (one view each way), up and down each stair and along
/// each corridor close by its walls, and tells how bright each picture is. A room nobody can find his way through
/// shows as a near-black picture; a wall that breaks up at a grazing angle, as dark vertical streaks.
/// </summary>
public static class ViewCheck
{
    /// <summary>A picture darker than this on average (0..255) is near-black.</summary>
    public const double NearBlackMean = 7.0;

    /// <summary>
    /// A picture in which a smaller share of the pixels than this rises above <see cref="SeenLevel"/> shows next to
    /// nothing to find the way by. (A dim view of dark red brick along a lit walkway averages under 10 but shows its way.)
    /// </summary>
    public const double NearBlackSeen = 0.1;

    /// <summary>The level (0..255) of a pixel's brightest colour from which it shows something (dark red brick does).</summary>
    public const double SeenLevel = 24.0;

    /// <summary>
    /// More dark vertical streaks than this in a look along a wall is a wall broken up: a corridor's door frames, its
    /// corners and a stair's rail make a few.
    /// </summary>
    public const int MaxStreaks = 12;

    private const float EyeHeight = 1.7f;
    private const int CheckWidth = 640;
    private const int CheckHeight = 360;

    /// <summary>A place to look from; <paramref name="AlongWall"/> for a look along a wall at a grazing angle.</summary>
    public readonly record struct View(string Name, Vector3 Eye, Vector3 Forward, bool AlongWall = false);

    /// <summary>How bright a picture is, and how many dark vertical streaks it has (<see cref="StreakFinder"/>).</summary>
    public readonly record struct Brightness(double Mean, double Seen, int Streaks = 0)
    {
        public bool NearBlack => Mean < NearBlackMean || Seen < NearBlackSeen;
    }

    /// <summary>The levels checked, with their names in the output: low and medium.</summary>
    public static readonly IReadOnlyList<(int Level, string Name)> Levels = new[] { (0, "low"), (1, "medium") };

    /// <summary>
    /// Every view of the check: four from the middle of each floor of the house (rooms, landing, hall, cellar, attic,
    /// sewer; not the balconies, which look out into the night), from the foot and the top of each stair along it,
    /// and along each corridor by its walls (<see cref="CorridorViews"/>).
    /// </summary>
    public static List<View> Views(World world)
    {
        var views = new List<View>();
        foreach (var (name, b) in RoomFloors(world))
        {
            var middle = new Vector3((b.Min.X + b.Max.X) / 2f, b.Max.Y + EyeHeight, (b.Min.Z + b.Max.Z) / 2f);
            if (FreeSpotNear(world, middle, b) is not { } eye)
                continue;
            foreach (var (way, dir) in new[] { ("n", -Vector3.UnitZ), ("e", Vector3.UnitX), ("s", Vector3.UnitZ), ("w", -Vector3.UnitX) })
            {
                // a wall at arm's length shows nothing of the room; the views the other ways do
                if (world.Physics.Raycast(eye, dir, out _, MinOpenView, Layers.DefaultRaycastLayers))
                    continue;
                views.Add(new View(name + "-" + way, eye, Vector3.Normalize(dir - new Vector3(0f, 0.15f, 0f))));
            }
        }
        foreach (var stair in Stairs)
            if (world.Find(stair) is { } flight)
                views.AddRange(StairViews(flight));
        views.AddRange(CorridorViews(world));
        return views;
    }

    /// <summary>
    /// Every floor someone walks about on (at least 2 m²), by the name its views carry: the floor object's name,
    /// numbered from the second floor of that name on ("Golv", "Golv2", ...), and its box.
    /// </summary>
    public static List<(string Name, Bounds Box)> RoomFloors(World world)
    {
        var floors = new List<(string, Bounds)>();
        var names = new Dictionary<string, int>();
        foreach (var go in world.Objects.All)
        {
            if (!IsRoomFloor(go) || go.GetComponent<BoxCollider>() is not { } floor)
                continue;
            var b = floor.WorldBounds;
            var size = b.Max - b.Min;
            if (size.X * size.Z < 2f)
                continue;
            var n = names.TryGetValue(go.Name, out var seen) ? seen + 1 : 1;
            names[go.Name] = n;
            floors.Add((n == 1 ? go.Name : go.Name + n.ToString(CultureInfo.InvariantCulture), b));
        }
        return floors;
    }

    /// <summary>The floors of <see cref="RoomFloors"/> that no view stands on: a room the check would not look at.</summary>
    public static List<string> Unseen(World world, IReadOnlyList<View> views) =>
        RoomFloors(world).Select(f => f.Name).Where(name => !views.Any(v => v.Name.StartsWith(name + "-", StringComparison.Ordinal))).ToList();

    /// <summary>A floor this many times as long as it is wide is a corridor.</summary>
    private const float CorridorShape = 2.5f;

    /// <summary>How far from its long side the eye of a view along a corridor stands.</summary>
    private const float ByTheWall = 0.4f;

    /// <summary>How far a view along a corridor turns from its axis toward the wall beside it, in degrees.</summary>
    public const float GrazingTurn = 10f;

    /// <summary>
    /// From each end of each corridor (a long, narrow floor), close by each long wall, looking along the corridor and
    /// turned a little toward that wall: the wall runs off into the distance at a grazing angle, where a surface
    /// sampled badly breaks up. Named floor-"along"-the way it looks-the side of the wall ("l" or "r").
    /// </summary>
    public static IEnumerable<View> CorridorViews(World world)
    {
        foreach (var (name, b) in RoomFloors(world))
        {
            var size = b.Max - b.Min;
            var alongX = size.X >= size.Z;
            var (length, width) = alongX ? (size.X, size.Z) : (size.Z, size.X);
            if (width < 2f * ByTheWall || length < CorridorShape * width)
                continue;
            var axis = alongX ? Vector3.UnitX : Vector3.UnitZ;
            var across = alongX ? Vector3.UnitZ : Vector3.UnitX;
            var middle = (b.Min + b.Max) / 2f;
            foreach (var way in new[] { 1f, -1f })
                foreach (var side in new[] { 1f, -1f })
                {
                    var ahead = axis * way;
                    var toWall = across * side;
                    // from near the end behind, at eye height, a little in from the long side
                    var start = middle - ahead * (length / 2f - 0.7f) + toWall * (width / 2f - ByTheWall);
                    start.Y = b.Max.Y + EyeHeight;
                    if (FreeSpotAlong(world, start, ahead, length * 0.4f) is not { } eye)
                        continue;
                    // a wall must stand beside the eye (not a stairwell), and the corridor must open ahead
                    if (!world.Physics.Raycast(eye, toWall, out _, ByTheWall + 0.6f, Layers.DefaultRaycastLayers) ||
                        world.Physics.Raycast(eye, ahead, out _, 3f, Layers.DefaultRaycastLayers))
                        continue;
                    var turn = GrazingTurn * MathUtil.Deg2Rad;
                    var look = ahead * MathF.Cos(turn) + toWall * MathF.Sin(turn) - new Vector3(0f, 0.05f, 0f);
                    var wallSide = Vector3.Cross(ahead, toWall).Y > 0f ? "l" : "r";
                    yield return new View(name + "-along-" + Way(ahead) + "-" + wallSide, eye, Vector3.Normalize(look), AlongWall: true);
                }
        }
    }

    private static string Way(Vector3 dir) =>
        MathF.Abs(dir.X) > MathF.Abs(dir.Z) ? (dir.X > 0f ? "e" : "w") : (dir.Z > 0f ? "s" : "n");

    /// <summary>The first place from <paramref name="start"/> on along <paramref name="ahead"/> where someone could stand.</summary>
    private static Vector3? FreeSpotAlong(World world, Vector3 start, Vector3 ahead, float reach)
    {
        for (var d = 0f; d <= reach; d += 0.25f)
        {
            var spot = start + ahead * d;
            if (world.Physics.OverlapSphere(spot, 0.25f).Length == 0 && world.Physics.OverlapSphere(spot - new Vector3(0f, 1.1f, 0f), 0.25f).Length == 0)
                return spot;
        }
        return null;
    }

    private static readonly string[] Stairs = { "StairColliderC", "CellarStair", "AtticStair" };

    /// <summary>How far a view must reach before it meets something, or it is left out.</summary>
    private const float MinOpenView = 1.5f;

    /// <summary>The middle of the floor, or the nearest place by it where someone could stand (not inside furniture).</summary>
    private static Vector3? FreeSpotNear(World world, Vector3 middle, Bounds floor)
    {
        for (var ring = 0; ring <= 4; ring++)
        {
            var steps = ring == 0 ? 1 : 8;
            for (var i = 0; i < steps; i++)
            {
                var angle = MathF.Tau * i / steps;
                var spot = middle + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * (ring * 0.5f);
                if (spot.X < floor.Min.X || spot.X > floor.Max.X || spot.Z < floor.Min.Z || spot.Z > floor.Max.Z)
                    continue;
                // the body from the knees to above the eye
                var clear = world.Physics.OverlapSphere(spot, 0.25f).Length == 0 &&
                            world.Physics.OverlapSphere(spot - new Vector3(0f, 1.1f, 0f), 0.25f).Length == 0;
                if (clear)
                    return spot;
            }
        }
        return null;
    }

    private static bool IsRoomFloor(GameObject go)
    {
        var n = go.Name;
        // water beds are no floor to stand on, and balconies and porches look out into the night
        if (go.Tag is Tags.ObjectResetFloor or Tags.Balkong || !go.ActiveInHierarchy)
            return false;
        var collider = go.GetComponent<BoxCollider>();
        if (collider == null || collider.IsTrigger || !collider.Walkable)
            return false;
        return n.StartsWith("Floor", StringComparison.Ordinal) || n.StartsWith("CellarFloor", StringComparison.Ordinal) ||
               n == "Golv" || n.StartsWith("Sewer", StringComparison.Ordinal);
    }

    /// <summary>From the foot looking up the flight, and from the top looking down it.</summary>
    private static IEnumerable<View> StairViews(GameObject flight)
    {
        // the treads are the walkable colliders; rails are not
        var treads = flight.GetComponentsInChildren<Collider>(includeInactive: false).Where(c => !c.IsTrigger && c.Walkable).ToList();
        if (treads.Count < 2)
            yield break;
        var tops = treads.Select(c => new Vector3((c.WorldBounds.Min.X + c.WorldBounds.Max.X) / 2f, c.WorldBounds.Max.Y,
            (c.WorldBounds.Min.Z + c.WorldBounds.Max.Z) / 2f)).OrderBy(p => p.Y).ToList();
        var low = tops[0];
        var high = tops[^1];
        var climb = MathUtil.Flat(high - low);
        if (climb.LengthSquared() < 1e-4f)
            yield break;
        var slope = (high.Y - low.Y) / climb.Length();
        climb = Vector3.Normalize(climb);
        // as someone on the stair looks: up the flight half as steep as it climbs, down it nearly as steep
        var eye = new Vector3(0f, EyeHeight, 0f);
        yield return new View(flight.Name + "-up", low + eye + climb * 0.15f, Vector3.Normalize(climb + Vector3.UnitY * slope * 0.5f));
        yield return new View(flight.Name + "-down", high + eye + climb * 0.8f, Vector3.Normalize(-climb - Vector3.UnitY * slope * 0.8f));
    }

    /// <summary>Runs the check into <paramref name="folder"/>; returns 0 when no picture is near-black, else 1.</summary>
    public static int Run(string folder, CancellationToken stop)
    {
        Directory.CreateDirectory(folder);
        WindowHost.OpenWindow(vsync: false);
        // brightness does not depend on the size of the picture; a smaller one is drawn much faster
        Raylib.SetWindowSize(CheckWidth, CheckHeight);
        for (var i = 0; i < 2; i++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            Raylib.EndDrawing();
        }
        var failures = new List<string>();
        var means = new Dictionary<string, List<double>>();
        try
        {
            foreach (var fog in new[] { false, true })
            {
                var world = HouseAt(fog);
                foreach (var room in Unseen(world, Views(world)))
                    failures.Add("no view stands in " + room);
                using var renderer = new SceneRenderer(world);
                var camera = ViewCamera(world);
                var levels = fog ? new[] { (1, "medium-fog") } : Levels.Select(l => (l.Level, l.Name)).ToArray();
                foreach (var (level, levelName) in levels)
                {
                    world.Render.QualityLevel = level;
                    var list = means[levelName] = new List<double>();
                    foreach (var view in Views(world))
                    {
                        if (stop.IsCancellationRequested)
                            return 1;
                        camera.Transform.Position = view.Eye;
                        camera.Transform.Rotation = MathUtil.LookRotation(view.Forward);
                        var b = Draw(renderer, Path.Combine(folder, levelName + "-" + view.Name + ".png"));
                        list.Add(b.Mean);
                        var streaky = view.AlongWall && b.Streaks > MaxStreaks;
                        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                            $"view {levelName} {view.Name} mean {b.Mean:0.0} seen {b.Seen:0.00} streaks {b.Streaks}{(b.NearBlack && !fog ? " NEAR-BLACK" : "")}{(streaky && !fog ? " STREAKS" : "")}"));
                        if (b.NearBlack && !fog)
                            failures.Add(levelName + " " + view.Name);
                        if (streaky && !fog)
                            failures.Add(levelName + " " + view.Name + ": " + b.Streaks.ToString(CultureInfo.InvariantCulture) + " streaks");
                    }
                }
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
        foreach (var (level, list) in means)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"average {level} {list.Average():0.0}"));
        if (means["medium-fog"].Average() >= means["medium"].Average())
            failures.Add("the darker (fog) mode is not darker than medium");
        foreach (var f in failures)
            Console.WriteLine("failed: " + f);
        return failures.Count == 0 ? 0 : 1;
    }

    /// <summary>The house a few seconds after it opened, with nothing stored but the fog choice.</summary>
    private static World HouseAt(bool fog)
    {
        var settings = new MemorySettingsStore();
        settings.SetInt(SettingKeys.FogOnOff, fog ? 1 : 0);
        var world = new World(settings, 1, new SilentAudioBackend());
        world.Log.Sink = ConsoleLog.Write;
        SceneCatalog.Register(world);
        world.Start(SceneCatalog.House);
        world.RunFor(1f);
        return world;
    }

    private static EngineCamera ViewCamera(World world)
    {
        var go = world.CreateObject("ViewCheckCamera");
        var camera = go.AddComponent<EngineCamera>();
        camera.FieldOfView = 60f;
        camera.FarClip = 35f;
        camera.Priority = int.MaxValue;
        world.Step(0f);
        return camera;
    }

    private static unsafe Brightness Draw(SceneRenderer renderer, string path)
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        renderer.Prepare();
        renderer.RenderOffscreen(width, height);
        Raylib.BeginDrawing();
        renderer.Present(width, height);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        try
        {
            Raylib.ExportImage(image, path);
            var colors = Raylib.LoadImageColors(image);
            try
            {
                var count = image.Width * image.Height;
                var brightness = new float[count];
                double sum = 0;
                var seen = 0;
                for (var i = 0; i < count; i++)
                {
                    var c = colors[i];
                    brightness[i] = 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;
                    sum += brightness[i];
                    if (Math.Max(c.R, Math.Max(c.G, c.B)) >= SeenLevel)
                        seen++;
                }
                return new Brightness(sum / Math.Max(1, count), seen / (double)Math.Max(1, count),
                    StreakFinder.Count(brightness, image.Width, image.Height));
            }
            finally
            {
                Raylib.UnloadImageColors(colors);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
