using FiveDays.Engine.Core;
using FiveDays.Engine.UI;

namespace FiveDays.Engine.Tests.UI;

/// <summary>Writes every pointer event it gets, with its object's name, into a shared list.</summary>
public sealed class PointerRecorder : Component
{
    public List<string> Events { get; set; } = new();
    public List<PointerEventData> Data { get; } = new();

    public override void OnPointerDown(PointerEventData e) => Add("down", e);
    public override void OnDrag(PointerEventData e) => Add("drag", e);
    public override void OnPointerUp(PointerEventData e) => Add("up", e);

    private void Add(string what, PointerEventData e)
    {
        Events.Add($"{what} {Name}");
        Data.Add(e);
    }
}
