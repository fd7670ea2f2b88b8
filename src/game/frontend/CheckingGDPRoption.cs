namespace FiveDays.Game.Frontend;

/// <summary>The consent question as the privacy button opens it again. Either answer closes it for good; the answer itself only goes to the advertising service.</summary>
public class CheckingGDPRoption : ConsentQuestion
{
}
