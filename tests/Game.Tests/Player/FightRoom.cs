using FiveDays.Engine.Core;
using FiveDays.Engine.Navigation;
using FiveDays.Engine.Storage;
using FiveDays.Game.Common;
using FiveDays.Game.Enemies;
using FiveDays.Game.Player;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.Flow;

namespace FiveDays.Game.Tests.Player;

/// <summary>
/// The house on its first morning with the player in the hall, a weapon in reach and one old person (or both) to
/// fight. The hall is long and straight: the player stands at its south end looking north, and an old person set
/// down ahead of him stands with her back to him, so she walks off rather than straight at him.
/// </summary>
public sealed class FightRoom
{
    public static readonly Vector3 PlayerFeet = new(0f, HouseLayout.Ground, 5f);

    public FightRoom(int difficulty = Difficulty.Normal, int enemyMode = EnemyMode.Both, int seed = 7, MemorySettingsStore? settings = null)
    {
        settings ??= HouseRun.With((SettingKeys.DiffData, difficulty), (SettingKeys.EnemyMode, enemyMode));
        Run = HouseRun.AfterStart(settings, seed);
        Me = new TestPlayer(World);
        Items = new ItemHands(this);
        // nothing else in the house should take a hand in the fight
        World.Find(ObjectNames.PallidraBaby)?.SetActive(false);
        PlacePlayer(PlayerFeet, 0f);
    }

    public HouseRun Run { get; }
    public World World => Run.World;
    public TestPlayer Me { get; }
    public ItemHands Items { get; }
    public GameObject GameController => World.Find(ObjectNames.GameController)!;
    public EnemyAIHagvor Her => World.Named(ObjectNames.HagvorParent).Required<EnemyAIHagvor>();
    public EnemyAIBrumlek Him => World.Named(ObjectNames.BrumlekParent).Required<EnemyAIBrumlek>();
    public hagvorRestart HerReturn => GameController.Required<hagvorRestart>();
    public brumlekRestart HisReturn => GameController.Required<brumlekRestart>();
    public checkShotgun Shells => GameController.Required<checkShotgun>();
    public GameObject Player => World.Find(ObjectNames.Player)!;

    /// <summary>Puts the player's feet at a place, his body turned to <paramref name="yaw"/> (0 looks north).</summary>
    public void PlacePlayer(Vector3 feet, float yaw)
    {
        var p = World.Find(ObjectNames.Player)!;
        p.Transform.Position = feet + new Vector3(0f, HousePlayer.PivotHeight + 0.05f, 0f);
        p.Transform.Rotation = MathUtil.Euler(0f, yaw, 0f);
        World.Step(TestPlayer.Frame);
    }

    /// <summary>Sets an old person down at a place, turned to <paramref name="yaw"/> (0 faces north, away from the player).</summary>
    public void Place(EnemyAI enemy, Vector3 feet, float yaw = 0f)
    {
        enemy.GameObject.Required<NavMeshAgent>().Warp(feet);
        enemy.Transform.Rotation = MathUtil.Euler(0f, yaw, 0f);
        World.Step(TestPlayer.Frame);
    }

    /// <summary>A copy that a name finds, switched on.</summary>
    public GameObject? Copy(string name) => World.Find(name);

    /// <summary>The player holds a shotgun loaded with <paramref name="shells"/> shells, from the floor in front of him.</summary>
    public void HoldShotgun(int shells = 2)
    {
        Items.Hold("shotgun");
        for (var i = 0; i < shells; i++)
            Items.Take(Items.Lay("ammo"));
        Me.WaitUntil(() => Shells.HowMuchAmmo == shells, 2f, $"{shells} shells in the gun");
    }

    /// <summary>The player holds the taser with a dart in it.</summary>
    public void HoldTaser()
    {
        Items.Hold("tasergun");
        Items.Take(Items.Lay("taserarrow"));
        Me.WaitUntil(() => Me.Shown(ItemScreen.ShootTaserButton), 2f, "the taser's fire button");
    }

    /// <summary>Looks at the thing and fires whatever gun is held, with the on-screen fire button.</summary>
    public void FireAt(GameObject target)
    {
        Me.Face(target);
        Fire();
    }

    public void Fire() => Me.Press(Me.Shown(ItemScreen.ShootButton) ? ItemScreen.ShootButton : ItemScreen.ShootTaserButton);

    /// <summary>Items laid on the floor ahead of the player and taken into the hand, as in the item tests.</summary>
    public sealed class ItemHands
    {
        private readonly FightRoom room;

        public ItemHands(FightRoom room) => this.room = room;

        public GameObject Lay(string tag)
        {
            var view = room.Me.View;
            var forward = Vector3.Normalize(new Vector3(view.Forward.X, 0f, view.Forward.Z));
            var at = room.Me.Feet + forward * 1.1f + new Vector3(0f, 0.2f, 0f);
            var item = room.World.Instantiate(ItemLooks.DropTemplate(tag, new Palette()), at, Quaternion.Identity);
            room.World.RunFor(0.6f);
            return item;
        }

        public void Take(GameObject item)
        {
            room.Me.Face(item);
            room.Me.WaitUntil(() => room.Me.Shown(HouseHud.PickUpButton), 1f, $"the pick-up button over {item.Name}");
            room.Me.Press(HouseHud.PickUpButton);
            room.Me.WaitUntil(() => item.IsDestroyed, 1f, $"{item.Name} to be taken");
        }

        public void Hold(string tag) => Take(Lay(tag));
    }
}
