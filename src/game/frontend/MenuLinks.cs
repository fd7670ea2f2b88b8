namespace FiveDays.Game.Frontend;

/// <summary>The web pages the menu's link buttons open.</summary>
public static class MenuLinks
{
    public const string MoreGames = "https://example.org/five-days/more-games";
    public const string Video = "https://example.org/five-days/video";
    public const string MoreInfo = "https://example.org/five-days/privacy";
}
