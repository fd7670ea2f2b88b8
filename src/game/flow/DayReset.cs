namespace FiveDays.Game.Flow;

/// <summary>The reset steps both ends of a day share, and those the capture manager and the new day share with them.</summary>
public static class DayReset
{
    /// <summary>Plays a clip from its start at speed −50: it rewinds to its first frame and holds it.</summary>
    public static void Rewind(GameObject holder, string clip)
    {
        if (holder.GetComponent<Animation>() is not { } clips || !clips.HasClip(clip))
            return;
        clips.Play(clip);
        clips[clip]!.Speed = -50f;
    }

    public static void ClearBabyAlarm(GameObject hagvor, GameObject brumlek)
    {
        if (brumlek.GetComponent<EnemyAIBrumlek>() is { } him)
            him.babyIsShot = false;
        if (hagvor.GetComponent<EnemyAIHagvor>() is { } her)
            her.babyIsShot = false;
    }

    public static void SetRaysTaken(GameObject doorHolder, GameObject pickUpHolder, bool taken)
    {
        if (doorHolder.GetComponent<openDoors>() is { } use)
            use.playerTaken = taken;
        if (pickUpHolder.GetComponent<PickUp>() is { } pick)
            pick.playerTaken = taken;
    }

    /// <summary>The brain no longer holds the player under any bed.</summary>
    public static void ClearUnderBed(EnemyAI enemy)
    {
        enemy.playerHidingUnderBed = false;
        enemy.hidingUnderBed1 = false;
        enemy.hidingUnderBed2 = false;
        enemy.hidingUnderBed3 = false;
        enemy.hidingUnderBed4 = false;
    }

    /// <summary>
    /// The player's head bob and footsteps tire with the days: the second day's from day 2, the third's from day 3;
    /// other days leave them as they are.
    /// </summary>
    public static void PaceForDay(int day, GameObject player, GameObject footstepHolder)
    {
        var body = player.GetComponent<FPSControllerNEW>();
        var steps = footstepHolder.GetComponent<Footsteps>();
        if (day == 2)
        {
            if (body != null)
                body.day2 = true;
            if (steps != null)
                steps.day2 = true;
        }
        else if (day == 3)
        {
            if (body != null)
            {
                body.day2 = false;
                body.day3 = true;
            }
            if (steps != null)
            {
                steps.day2 = false;
                steps.day3 = true;
            }
        }
    }

    /// <summary>Only the enemies that play in the stored enemy mode go back to their start places.</summary>
    public static void PlaceEnemies(World world, GameObject hagvor, Transform hagvorStart, GameObject brumlek, Transform brumlekStart)
    {
        switch (world.Settings.GetInt(SettingKeys.EnemyMode))
        {
            case EnemyMode.Both:
                MoveHome(hagvor, hagvorStart);
                MoveHome(brumlek, brumlekStart);
                break;
            case EnemyMode.OnlyHagvor:
                MoveHome(hagvor, hagvorStart);
                break;
            case EnemyMode.OnlyBrumlek:
                MoveHome(brumlek, brumlekStart);
                break;
        }
    }

    private static void MoveHome(GameObject enemy, Transform start)
    {
        enemy.SetActive(false);
        enemy.Transform.Position = start.Position;
        enemy.SetActive(true);
        // back home it stands until its brain is let loose again, rather than walking on to where it was going
        if (enemy.GetComponent<NavMeshAgent>() is { } agent)
        {
            agent.Warp(start.Position);
            agent.ResetPath();
        }
    }

    public static void ResetBaby(GameObject baby, GameObject babyAnim)
    {
        if (baby.GetComponent<EnemyAIBaby>() is { } b)
        {
            b.playerNear = false;
            b.babyHunting = false;
            b.playerwithBaby = false;
            b.playerDead = false;
            b.pause = false;
            b.hagvorIsHear = false;
            b.brumlekIsHere = false;
            b.babyDead = false;
            b.hitByArrow = false;
            b.hitByGun = false;
            if ((b.navComponent ?? baby.GetComponent<NavMeshAgent>()) is { } agent)
                agent.Speed = 3f;
        }
        if (babyAnim.GetComponent<Animation>() is not { } clips)
            return;
        foreach (var clip in new[] { "deadelec", "deadshot" })
        {
            if (!clips.HasClip(clip))
                continue;
            clips.Stop(clip);
            clips[clip]!.Speed = 1f;
        }
    }

    /// <summary>
    /// Frees both waters' latches and sends every monster that showed itself today back under, the pond's too:
    /// a splash or a surfacing would otherwise leave it standing in the water the next morning.
    /// </summary>
    public static void ReleaseWater(GameObject sewer, GameObject pond)
    {
        foreach (var water in new MonsterWater?[] { sewer.GetComponent<MonsterTrigger>(), pond.GetComponent<MonsterTriggerBackyard>() })
        {
            if (water == null)
                continue;
            water.playerCaught = false;
            water.playerFaceMonster = false;
            water.monster.SetActive(false);
            water.monsterSound.SetActive(false);
        }
    }

    public static void StartFurnitureReset(Component host, GameObject furnitureHolder)
    {
        if (furnitureHolder.GetComponent<furnitureControlls>() is { } furniture)
            host.StartCoroutine(furniture.cleanUp());
    }

    public static void StartNewDay(Component host, GameObject daysCountHolder)
    {
        if (daysCountHolder.GetComponent<startNewDay>() is { } days)
            host.StartCoroutine(days.newDay());
    }

    /// <summary>Destroys every sprung bear trap and returns what it found; the traps are copies she laid during the day.</summary>
    public static GameObject[] DestroySprungTraps(World world)
    {
        var traps = world.FindAllWithTag(Tags.BearTrapActivated).ToArray();
        foreach (var t in traps)
            world.Destroy(t);
        return traps;
    }
}
