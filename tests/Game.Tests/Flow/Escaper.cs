using FiveDays.Engine.Core;
using FiveDays.Game.Common;
using FiveDays.Game.Player;
using FiveDays.Game.Scenes.House;

namespace FiveDays.Game.Tests.Flow;

/// <summary>
/// The test player with what it knows of the house: where this game's layout put an item, what locks stand between
/// the player and it and how to open them, and how to use it on its target.
/// </summary>
internal sealed class Escaper
{
    private readonly World world;
    private readonly InventoryController inventory;

    public Escaper(World world, Xunit.Abstractions.ITestOutputHelper output)
    {
        this.world = world;
        Player = new TestPlayer(world) { Trace = output.WriteLine };
        inventory = world.Find(ObjectNames.GameController)!.GetComponent<InventoryController>()!;
    }

    public TestPlayer Player { get; }

    public void WaitFor(Func<bool> condition, float seconds, string what) => Player.WaitUntil(condition, seconds, what);

    /// <summary>Takes the item this game put somewhere (opening what holds it first) and uses it on the target.</summary>
    public void UseOn(string itemTag, string target, float within = 1.4f)
    {
        Fetch(itemTag);
        Assert.True(Holds(itemTag), $"holds the {itemTag}");
        Player.UseItemOn(target, within);
        Player.Wait(0.3f);
    }

    /// <summary>Takes the item, unless it is already in hand.</summary>
    public void Fetch(string tag)
    {
        if (Holds(tag))
            return;
        var item = world.FindWithTag(tag) ?? throw new InvalidOperationException($"no {tag} lies in the house");
        Open(item.Transform.Position);
        Player.Take(item.Name);
    }

    /// <summary>Reads the helicopter manual wherever it lies: a press of the pick-up button on it.</summary>
    public void ReadManual()
    {
        var manual = world.FindWithTag("helimanual") ?? throw new InvalidOperationException("no manual lies in the house");
        Open(manual.Transform.Position);
        Player.UseItemOn(manual);
        WaitFor(() => manual.IsDestroyed, 1f, "the manual to be read");
    }

    public bool Holds(string tag) => tag switch
    {
        "avbitare" => inventory.haveAvbitare,
        "crowbar" => inventory.havecrowbar,
        "padlockkey" => inventory.havepadlockkey,
        "handle" => inventory.havehandle,
        "doorburwheel" => inventory.haveburWheel,
        "wrench" => inventory.havewrench,
        "specialkey" => inventory.havespecialKey,
        "safekey" => inventory.havesafekey,
        "weaponkey" => inventory.haveweaponKey,
        "sparkplug" => inventory.havesparkPlug,
        "boatratt" => inventory.haveboatRatt,
        "boatkey" => inventory.haveboatKey,
        "gascan" => inventory.havegasCan,
        "ducttape" => inventory.haveductTape,
        "helicopterkey" => inventory.havehelicopterKey,
        _ => throw new ArgumentException(tag),
    };

    /// <summary>Whatever stands between the player and an item: the barred attic, a locked safe, a nailed crate, the locker.</summary>
    private void Open(Vector3 at)
    {
        if (at.Y > HouseLayout.Attic - 0.5f && world.FindWithTag("vinddoorbom") != null)
            Player.UseItemOn("VindDoorBom");
        if (at.Y < HouseLayout.Ground - 1f && at.Z > 3f && MathF.Abs(at.X) < 3f && world.FindWithTag("litenbom") != null)
            Player.UseItemOn("LitenBom");
        if (Near(at, "SafeDoor") && world.Find("SafeDoor")!.Tag == "safedoor")
        {
            UseOn("safekey", "SafeDoor");
            Player.Wait(1f);
        }
        if (Near(at, "WoodLock") && world.Find("WoodLock")!.Tag == "woodlock")
        {
            UseOn("crowbar", "WoodLock");
            Player.Wait(0.8f);
        }
        if (Near(at, "Diary") && world.Find("Diary")!.Tag == "diary")
        {
            Player.UseItemOn("Diary");
            Player.Wait(5f);
        }
        if (Near(at, "WeaponLockerDoor") && world.Find("WeaponLockerDoor")!.Tag == "weaponlockerdoor")
        {
            UseOn("weaponkey", "WeaponLockerDoor");
            Player.Wait(1f);
        }
    }

    private bool Near(Vector3 at, string name) => world.Find(name) is { } go && Vector3.Distance(go.Transform.Position, at) < 1.6f;
}
