using FiveDays.Game.Scenes;

namespace FiveDays.Game.Player;

/// <summary>What a shot and a dart do alike: the torture lever and the three attic target boards.</summary>
public static class ShotFixtures
{
    /// <summary>Acts on <paramref name="tag"/> if it is one of these; false when it is not.</summary>
    public static bool Hit(string tag, GameObject gameController)
    {
        switch (tag)
        {
            case WeaponTags.TortyrSpak:
                gameController.Required<tortyrtub>().shootSpak();
                return true;
            case WeaponTags.Board1:
                gameController.Required<PricktavlorVind>().tavla1();
                return true;
            case WeaponTags.Board2:
                gameController.Required<PricktavlorVind>().tavla2();
                return true;
            case WeaponTags.Board3:
                gameController.Required<PricktavlorVind>().tavla3();
                return true;
            default:
                return false;
        }
    }
}
