namespace FiveDays.Game.Frontend;

public class LoadVideos : Component
{
}
