using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>Small helpers of the brain, and what the two old people do differently.</summary>
public abstract partial class EnemyAI
{
    protected void SetAgentSpeed(float value)
    {
        agent.Speed = value;
    }

    protected void SetStoppingDistance(float value)
    {
        agent.StoppingDistance = value;
    }

    protected Animation Clips => clips ??= anim.Required<Animation>();

    protected void CrossFade(string clip)
    {
        var a = Clips;
        if (a.HasClip(clip))
            a.CrossFade(clip);
    }

    protected void SetClipSpeed(string clip, float value)
    {
        var a = Clips;
        if (a.HasClip(clip))
            a[clip]!.Speed = value;
    }

    protected void SetHeadLook(bool on)
    {
        boneController.Enabled = on;
    }

    protected fadeUpDownHagvorHunt Fader => HagvorHuntMusicHolder.Required<fadeUpDownHagvorHunt>();

    /// <summary>Turns the body about the vertical axis toward a point by at most <paramref name="maxRadians"/>.</summary>
    protected void TurnToward(Vector3 point, float maxRadians)
    {
        var to = point - Transform.Position;
        to.Y = 0f;
        if (to.LengthSquared() < 1e-8f)
            return;
        var fwd = Transform.Forward;
        fwd.Y = 0f;
        if (fwd.LengthSquared() < 1e-8f)
            fwd = -Vector3.UnitZ;
        var from = MathF.Atan2(-fwd.X, -fwd.Z);
        var goal = MathF.Atan2(-to.X, -to.Z);
        var delta = MathF.IEEERemainder(goal - from, MathF.Tau);
        var step = Math.Clamp(delta, -maxRadians, maxRadians);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, from + step);
    }

    /// <summary>Looks at a point at once, staying upright.</summary>
    protected void FaceFlat(Vector3 point) => TurnToward(point, MathF.PI * 2f);

    protected bool HidingUnderBed(int k) => k switch
    {
        1 => hidingUnderBed1,
        2 => hidingUnderBed2,
        3 => hidingUnderBed3,
        4 => hidingUnderBed4,
        _ => false,
    };

    private int LastSetBed()
    {
        var last = 0;
        for (var k = 1; k <= 4; k++)
            if (HidingUnderBed(k))
                last = k;
        return last;
    }

    protected Transform? BedTarget(int k) => k switch
    {
        1 => bedtargetTemp1,
        2 => bedtargetTemp2,
        3 => bedtargetTemp3,
        4 => bedtargetTemp4,
        _ => null,
    };

    protected GameObject? BedView(int k) => k switch
    {
        1 => bedCam1,
        2 => bedCam2,
        3 => bedCam3,
        4 => bedCam4,
        _ => null,
    };

    private GameObject? BedSoundHolder(int k) => k switch
    {
        1 => soundHolder1,
        2 => soundHolder2,
        3 => soundHolder3,
        4 => soundHolder4,
        _ => null,
    };

    protected Transform? GetNav(int k) => k switch
    {
        1 => nav1,
        2 => nav2,
        3 => nav3,
        4 => nav4,
        5 => nav5,
        6 => nav6,
        7 => nav7,
        8 => nav8,
        9 => nav9,
        _ => GetExtraNav(k),
    };

    /// <summary>The enemy stops 0.2 m short of a chore waypoint, 2 m short of any other target.</summary>
    protected bool IsChoreWaypoint(Transform t)
    {
        if (!t.Exists())
            return false;
        // by index: asked every physics step, and a foreach over the list's interface allocates
        var chores = Profile.ChoreWaypoints;
        for (var i = 0; i < chores.Count; i++)
            if (GetNav(chores[i]) == t)
                return true;
        return false;
    }

    // what differs between the two old people as behaviour (what differs as data is in the profile)

    protected virtual Transform? GetExtraNav(int k) => null;
    protected abstract Transform PlayerTarget { get; }
    protected abstract Transform Eye { get; }
    protected abstract EnemyAI? Other { get; }

    /// <summary>The other enemy (or, for the old woman's flag, the old man) has caught the player.</summary>
    protected abstract bool OtherEnemyHasPlayer { get; }

    /// <summary>Tells the other enemy that this one has the player.</summary>
    protected abstract void SetOtherHasPlayerOnOther(bool value);

    protected abstract void SetFaderHunting(bool value);

    /// <summary>Bed <paramref name="bed"/>'s view turns toward this enemy as it pulls the player out.</summary>
    protected void SetBedViewLooksAtMe(int bed)
    {
        if (BedView(bed) is { } view)
            BedEyesBase.ForBed(view, bed)?.TurnToward(this);
    }

    protected abstract void TakePlayer(playerCaught manager);
    protected abstract bool UsesShortCapture { get; }
    protected abstract bool AttackAllowed { get; }
    protected abstract void SetAlarmLook(bool on);

    /// <summary>The reaction to a set hit flag; a knocked-out brain does nothing else.</summary>
    protected abstract void HitHandling();

    protected virtual void OnKnockedOutStep(float dt) { }

    protected virtual bool Asleep => false;
    protected virtual bool AtChore => false;
    protected virtual bool LayingTrap => false;

    /// <summary>Arrival at a chore waypoint; true when the arrival was handled here.</summary>
    protected virtual bool ArriveAtChore(Transform t) => false;

    protected virtual void ClearOwnHitLatch() { }
    protected virtual void OnBrainStart() { }
    protected virtual void BeforeStep() { }
    protected virtual void OnOtherHasPlayer() { }
    protected virtual void OnCaughtHook() { }
    protected virtual void OnCaughtStep() { }
    protected virtual void ChoreStep(float dt) { }
    protected virtual void OnChaseSeenMoving() { }
    protected virtual void OnWaypointReached() { }
    protected virtual void OnNoiseMarkerReached() { }
    protected virtual void DropChoresOnSight() { }
    protected virtual void OnChasing() { }
    protected virtual void OnSearchEnded() { }
    protected virtual void OnFollowingNoise() { }
    protected virtual void OnBedSeen() { }
    protected virtual void OnReplanBegin() { }
    protected virtual void OnReplanWithoutNoise() { }
    protected virtual void OnReplanChores() { }
    protected virtual void OnReplanEnd() { }
    protected virtual void OnFollowBegin() { }
    protected virtual void OnFullCapture() { }
}
