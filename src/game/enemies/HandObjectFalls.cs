namespace FiveDays.Game.Enemies;

/// <summary>
/// An item dropped from the hand: its first landing on a hard floor is heard by the old woman, later ones only
/// sound; once it has touched a rug it stays silent. An item that falls out of the world is put back at a reset point.
/// </summary>
public sealed class HandObjectFalls() : DroppedItem(NoiseFalls.Dropped)
{
    protected override bool Alert()
    {
        if (noSound)
            return false;
        if (Once(ref noicePlayed))
            return true;
        NoiseRules.Play(this, ObjectLjud);
        return false;
    }
}
