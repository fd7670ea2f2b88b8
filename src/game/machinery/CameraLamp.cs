namespace FiveDays.Game.Machinery;

/// <summary>A camera's lamp: lit red while it blinks or alarms, black while it is dark.</summary>
public static class CameraLamp
{
    public static readonly Color Red = new(1f, 0.05f, 0.02f);

    public static void Set(MeshRenderer? lamp, Color colour)
    {
        var m = lamp?.Material;
        if (m == null)
            return;
        m.Color = colour;
        // a lamp gives its own light: red glows in the dark room, black does not
        m.Emission = colour;
    }

    public static void Set(GameObject lamp, Color colour) => Set(lamp.GetComponent<MeshRenderer>(), colour);
}
