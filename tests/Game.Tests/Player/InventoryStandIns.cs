using System.Reflection;
using FiveDays.Engine.Core;
using FiveDays.Game.Player;

namespace FiveDays.Game.Tests.Player;

/// <summary>
/// For a room that gives the game controller an inventory without the play screen's texts, the meat's places or the
/// items' floor copies: each reference the house would set and the room does not gets an empty stand-in, so the
/// inventory hides, spawns and drops as it does in the house, only with nothing to show.
/// </summary>
internal static class InventoryStandIns
{
    public static InventoryController Fill(World world, InventoryController inventory)
    {
        foreach (var field in typeof(InventoryController).GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            if (field.GetValue(inventory) != null || field.GetCustomAttribute<EmptyInSceneAttribute>() != null)
                continue;
            if (field.FieldType == typeof(GameObject))
                field.SetValue(inventory, world.CreateObject("StandIn_" + field.Name));
            else if (field.FieldType == typeof(Template))
                field.SetValue(inventory, new Template("StandIn_" + field.Name, _ => { }));
        }
        return inventory;
    }
}
