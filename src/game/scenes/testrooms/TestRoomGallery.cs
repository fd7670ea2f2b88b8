using FiveDays.Game.Scenes.House;

namespace FiveDays.Game.Scenes.TestRooms;

/// <summary>
/// Along the north wall of the pursuer's hall, the house's creatures stand side by side, each holding a clip: a
/// place to look at the figures without hunting for them in the house.
/// </summary>
public static class TestRoomGallery
{
    public static void Build(World world, Transform room)
    {
        var gallery = world.CreateObject("CreatureGallery", room);
        var z = -6.6f;
        Pose(CreaturesBaby.Figure(world, gallery, new Vector3(13f, 0f, z)).Anim, "walk");
        Pose(CreaturesSpiders.Figure(world, "GallerySpider", gallery, new Vector3(15f, 0f, z), 180f, 1f, new Color(0.05f, 0.045f, 0.045f), new Color(0.16f, 0.12f, 0.1f)).Anim, "Walk");
        Pose(CreaturesSpiders.Figure(world, "GallerySmallSpider", gallery, new Vector3(16.3f, 0f, z + 0.5f), 150f, 0.14f, new Color(0.28f, 0.2f, 0.13f), new Color(0.2f, 0.14f, 0.09f)).Anim, "run");
        Pose(CreaturesSmall.RatFigure(world, "GalleryRat", gallery, new Vector3(17f, 0f, z + 0.5f), 160f).Anim, "Run");
        var perch = world.CreateObject("GalleryPerch", gallery.Transform).At(new Vector3(18f, 0.8f, z));
        CreaturesSmall.CrowFigure(world, "GalleryCrow", perch, Vector3.Zero, 180f, flying: false);
        CreaturesSmall.CrowFigure(world, "GalleryCrowFlying", perch, new Vector3(0.7f, 0.6f, 0f), 150f, flying: true);
        var bat = CreaturesSmall.BatFigure(world, "GalleryBat", gallery);
        bat.Transform.Position = new Vector3(19f, 1.6f, z);
        var head = CreaturesGhost.HeadFigure(world, gallery);
        head.Name = "GalleryGhostHead";
        head.Transform.Position = new Vector3(20f, 1.6f, z);
        head.Transform.Rotation = MathUtil.Euler(0f, 180f, 0f);
        // risen from the floor as from its water
        var (monster, monsterAnim) = CreaturesWater.Figure(world, "GalleryMonster", gallery, new Vector3(22f, 0f, z - 0.4f), 0f, 180f);
        monster.SetActive(true);
        Pose(monsterAnim, "idle");
    }

    private static void Pose(GameObject holder, string clip) => holder.AddComponent<TestRoomPose>().clip = clip;
}
