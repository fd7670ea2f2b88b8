namespace FiveDays.Game.Frontend;

public class PlayVideoAds : Component
{
}
