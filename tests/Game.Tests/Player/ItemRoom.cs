using FiveDays.Engine.Core;
using FiveDays.Engine.Storage;
using FiveDays.Game.Common;
using FiveDays.Game.Player;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.Flow;

namespace FiveDays.Game.Tests.Player;

/// <summary>The house on its first morning with nobody home to hunt, the player, and items laid out for a test.</summary>
public class ItemRoom
{
    public ItemRoom(int difficulty = Difficulty.Practice) : this(HouseRun.With((SettingKeys.DiffData, difficulty)))
    {
    }

    public ItemRoom(MemorySettingsStore settings)
    {
        Run = HouseRun.AfterStart(settings);
        Run.SendHuntersAway();
        Me = new TestPlayer(Run.World);
        Inventory = World.Find(ObjectNames.GameController)!.Required<InventoryController>();
        Ray = World.Find(HouseItems.PickUpHolder)!.Required<PickUp>();
    }

    public HouseRun Run { get; }
    public World World => Run.World;
    public TestPlayer Me { get; }
    public InventoryController Inventory { get; }
    public PickUp Ray { get; }

    public bool Has(string flag) => (bool)typeof(InventoryController).GetField(flag)!.GetValue(Inventory)!;

    /// <summary>The inventory's own floor copy of an item kind; shells, which the hand never holds, as the locker's.</summary>
    public Template Template(string tag) => HandModels.Fields.Any(f => f.Tag == tag)
        ? (Template)typeof(InventoryController).GetField(HandModels.Fields.Single(f => f.Tag == tag).Template)!.GetValue(Inventory)!
        : ItemLooks.DropTemplate(tag, new Palette());

    /// <summary>An item of this kind lies on the floor a step ahead of the player.</summary>
    public GameObject Lay(string tag, float ahead = 1.1f)
    {
        var view = Me.View;
        var forward = Vector3.Normalize(new Vector3(view.Forward.X, 0f, view.Forward.Z));
        var at = Me.Feet + forward * ahead + new Vector3(0f, 0.2f, 0f);
        var item = World.Instantiate(Template(tag), at, Quaternion.Identity);
        World.RunFor(0.8f);
        return item;
    }

    public void Take(GameObject item)
    {
        Me.Face(item);
        Me.WaitUntil(() => Me.Shown(HouseHud.PickUpButton), 1f, $"the pick-up button over {item.Name}");
        Me.Press(HouseHud.PickUpButton);
    }

    /// <summary>Takes an item of this kind into the hand from the floor in front of the player.</summary>
    public void Hold(string tag)
    {
        var item = Lay(tag);
        Take(item);
        Me.WaitUntil(() => item.IsDestroyed, 1f, $"the {tag} to be taken");
    }
}
