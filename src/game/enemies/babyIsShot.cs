/*
 * Each frame, Update picks the enemies in play from the enemy mode, clears their babyIsShot flags
 * when its conditions are met, and turns what remains into one alarm that drives the heartbeat's
 * startFade. The flags live on the enemies' brains and are only cleared here, never raised. On
 * practice difficulty nothing is touched.
 */
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>
/// Keeps the baby-shot alarm: clears it while the alarmed enemies are down, and plays the heartbeat while it
/// holds and for 4 s after.
/// </summary>
public sealed class babyIsShot : Component
{
    public GameObject hagvor = null!;
    public GameObject brumlek = null!;
    public GameObject heartbeatHolder = null!;
    public bool startHeartbeat;
    public float heartbeatTimer;

    public override void Update()
    {
        if (World.Settings.GetInt(SettingKeys.DiffData) == Difficulty.Practice)
            return;
        var her = hagvor.Required<EnemyAIHagvor>();
        var him = brumlek.Required<EnemyAIBrumlek>();
        var heartbeat = heartbeatHolder.Required<fadeUpDownTeddyMusic>();
        bool alarm;
        switch (World.Settings.GetInt(SettingKeys.EnemyMode))
        {
            case EnemyMode.OnlyHagvor:
                if (her.ragdollSpawn)
                    her.babyIsShot = false;
                alarm = her.babyIsShot;
                break;
            case EnemyMode.OnlyBrumlek:
                // Lying as a ragdoll is not enough for him: without hitByGun, the alarm holds even
                // while he is down.
                if (him.ragdollSpawn && him.hitByGun)
                    him.babyIsShot = false;
                alarm = him.babyIsShot;
                break;
            default:
                // both down, or a dart in him, ends the alarm for both
                if ((her.ragdollSpawn && him.ragdollSpawn) || him.hitByGun || him.hitByArrow)
                {
                    her.babyIsShot = false;
                    him.babyIsShot = false;
                }
                alarm = her.babyIsShot || him.babyIsShot;
                break;
        }
        if (alarm)
        {
            // Zeroing the timer on every alarmed frame makes the 4 s run from the last one; an
            // alarm returning after 3 s starts the count afresh.
            heartbeatTimer = 0f;
            startHeartbeat = true;
            heartbeat.startFade = true;
        }
        else if (startHeartbeat)
        {
            heartbeatTimer += Time.DeltaTime;
            if (heartbeatTimer > 4f)
            {
                heartbeatTimer = 0f;
                startHeartbeat = false;
                heartbeat.startFade = false;
            }
        }
    }
}
