/*
 * Holds one object reference as plain data, with no behaviour here.
 */
namespace FiveDays.Game.House;

public sealed class TriggerBastuOn : Component
{
    public GameObject bastuSteam;
}
