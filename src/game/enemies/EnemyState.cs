namespace FiveDays.Game.Enemies;

/// <summary>What an enemy brain's flags say it is doing.</summary>
public enum EnemyState
{
    Patrol,
    Wait,
    Chore,
    Hearing,
    Chase,
    Search,
    UnderBed,
    Caught,
    KnockedOut,
}
