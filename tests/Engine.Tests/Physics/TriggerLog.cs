using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;

namespace FiveDays.Engine.Tests.Physics;

/// <summary>Records the trigger callbacks its object receives, as "enter Name", "stay Name", "exit Name".</summary>
internal sealed class TriggerLog : Component
{
    public List<string> Events { get; } = new();

    public override void OnTriggerEnter(Collider other) => Events.Add("enter " + other.Name);
    public override void OnTriggerStay(Collider other) => Events.Add("stay " + other.Name);
    public override void OnTriggerExit(Collider other) => Events.Add("exit " + other.Name);

    public int Count(string e) => Events.Count(x => x == e);
}
