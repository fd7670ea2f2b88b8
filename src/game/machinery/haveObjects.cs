namespace FiveDays.Game.Machinery;

/// <summary>
/// The picture board by the pressure plate: its two pictures part once the handle and the iron weight are both
/// there, and the broken planks make a door of the plank door.
/// </summary>
public sealed class haveObjects : Component
{
    public bool handleOK;
    public bool ironKlumpOK;
    public bool playerStandOnPlatta;
    public bool brakedPlanka1;
    public bool brakedPlanka2;
    public bool plankaDoorTag;
    public GameObject handleBild = null!;
    public GameObject ironKlumpBild = null!;
    [EmptyInScene("no plank door in this house: the broken-plank flags are never set")]
    public GameObject? plankaDoorHolder;
    public GameObject crowbarBild = null!;

    public override void Update()
    {
        var apart = handleOK && ironKlumpOK;
        SetX(ironKlumpBild, apart ? 0.44f : 0.5f);
        SetX(handleBild, apart ? 0.56f : 0.5f);
        if (brakedPlanka1 && brakedPlanka2)
            doorTag();
    }

    public void doorTag()
    {
        if (plankaDoorTag)
            return;
        plankaDoorTag = true;
        if (plankaDoorHolder != null)
            plankaDoorHolder.Tag = "doorClosed";
        crowbarBild.SetActive(false);
    }

    private static void SetX(GameObject go, float x)
    {
        var p = go.Transform.LocalPosition;
        go.Transform.LocalPosition = new Vector3(x, p.Y, p.Z);
    }
}
