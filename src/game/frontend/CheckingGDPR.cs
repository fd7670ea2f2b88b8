namespace FiveDays.Game.Frontend;

/// <summary>The consent question at first start. Either answer closes it for good; the answer itself only goes to the advertising service.</summary>
public class CheckingGDPR : ConsentQuestion
{
}
