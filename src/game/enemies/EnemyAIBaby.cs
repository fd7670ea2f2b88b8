using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>
/// The baby, on "PallidraBaby": walks a circuit between its bed, the backyard bell, a point out of the house, the
/// point outside its cage and its plate; hunts a player who comes near its nest and bites him; is kept busy by
/// meat on its plate; and dies for the rest of the day when a weapon hits it. Acts in the physics step.
/// </summary>
public sealed class EnemyAIBaby : Component
{
    /// <summary>Beyond this from the nest point the baby counts as too far from home.</summary>
    public const float NestRadius = 13.2f;

    public const float HuntNear = 3f;
    public const float HuntFar = 10f;

    // the agent eases to a stop at its stopping distance; a hair's slack keeps that stop from missing the test
    private const float ArrivalSlack = 0.05f;

    public NavMeshAgent navComponent = null!;
    public GameObject GameController = null!;
    public GameObject animationHolder = null!;
    public GameObject Hagvor = null!;
    public GameObject Brumlek = null!;
    public Transform target = null!;
    public Transform player = null!;
    public Transform hagvor = null!;
    public Transform brumlek = null!;
    public bool babyDead;
    public bool playerDead;
    public bool pause;
    public bool playerNear;
    public bool playerBiten;
    public bool babyHunting;
    public bool hitByArrow;
    public bool hitByGun;
    public float distance;
    public float distanceNoNest;
    public float distanceHagvor;
    public bool playerwithBaby;
    public bool hagvorIsHear;
    public bool brumlekIsHere;
    public bool toFar;
    public bool sleeping;
    public bool ringingBell;
    public bool inOutHouse;
    public bool outsideBur;
    public bool eatingMeat;
    public bool meatOnPlate;
    public float Safetimer;
    public float timer;
    public float SleepingAndRingingTimer;
    public float sleepNumber;
    public float WhatToDoNumber;
    public Transform distancePoint = null!;
    public Transform bedPoint = null!;
    public Transform bellPoint = null!;
    public Transform outHousePoint = null!;
    public Transform outsideBurPoint = null!;
    public Transform platePoint = null!;
    public GameObject clock = null!;
    public GameObject clockSound = null!;
    public GameObject biteAlert = null!;
    public GameObject Meat = null!;
    public GameObject bloodScreen = null!;
    public GameObject Collider1 = null!;
    public GameObject Collider2 = null!;
    public GameObject breathSound = null!;
    public GameObject SeeSound = null!;
    public GameObject BiteSound = null!;
    public GameObject DieSound = null!;
    public GameObject EatSound = null!;
    public GameObject pallidraHead = null!;

    private Animation clips = null!;
    private Collider[] body = null!;

    // which table row picks the next point when an activity ends, by the choice number 1, 2-3, 4-6, 7-9
    private enum Ending
    {
        Sleeping,
        Ringing,
        OutOfHouse,
        OutsideCage,
        Eating,
        Nothing,
        Watchdog,
    }

    private bool HitFlag => hitByArrow || hitByGun;
    private bool OldPersonInZone => hagvorIsHear || brumlekIsHere;
    private bool PlayerHoldsMeat => GameController.Required<InventoryController>().havemeat;

    public override void Start()
    {
        navComponent = GameObject.Required<NavMeshAgent>();
        clips = animationHolder.Required<Animation>();
        body = Collider1.GetComponents<Collider>().Concat(Collider2.GetComponents<Collider>()).ToArray();
        target = bedPoint;
        SetSpeed(3f);
        Walk(1f);
    }

    public override void FixedUpdate()
    {
        var dt = Time.DeltaTime;
        if (!HitFlag)
            Watchdog(dt);
        Death();
        if (!HitFlag)
            Alive(dt);
        CaughtPlayer();
        if (!HitFlag)
            Navigate();
    }

    private void Watchdog(float dt)
    {
        Safetimer += dt;
        if (Safetimer > 60f)
        {
            // only the target: a stopped baby stays stopped until another rule gives it a speed
            Safetimer = 0f;
            WhatToDoNumber = World.Random.Range(1, 10);
            target = Next(Ending.Watchdog);
        }
        if (distanceNoNest > NestRadius)
        {
            target = bedPoint;
            SetSpeed(3f);
            Walk(1f);
        }
    }

    private void Death()
    {
        // a dart and a shot in the same step play the dart's death only
        if (hitByArrow && !babyDead)
            Die("deadelec");
        if (hitByGun && !babyDead)
            Die("deadshot");
    }

    private void Die(string clip)
    {
        babyDead = true;
        SetSpeed(0f);
        clips.CrossFade(clip);
        SetColliders(false);
        breathSound.SetActive(false);
        DieSound.SetActive(true);
        pallidraHead.SetActive(true);
    }

    private void Alive(float dt)
    {
        SetColliders(true);
        breathSound.SetActive(true);
        Face(dt);
        Measure();
        if (playerDead)
            return;
        NearNest();
        Activities(dt);
        GiveUp(dt);
        if (meatOnPlate)
        {
            if (!eatingMeat)
            {
                sleeping = false;
                ringingBell = false;
                inOutHouse = false;
                outsideBur = false;
                target = platePoint;
                SetSpeed(3f);
                Walk(1f);
            }
            return;
        }
        NoMeat(dt);
    }

    /// <summary>Turns on the distances of the step before: toward a hunted player, or toward the old woman close by.</summary>
    private void Face(float dt)
    {
        if (distance < HuntFar && babyHunting && !playerBiten && !meatOnPlate)
            TurnToward(player.Position, 2f * dt);
        else if (distanceHagvor < 3f && distance > HuntFar && !babyHunting && !playerwithBaby && !playerBiten && !meatOnPlate)
            TurnToward(hagvor.Position, 7f * dt);
    }

    private void TurnToward(Vector3 point, float maxRadians)
    {
        var to = point - Transform.Position;
        if (to.LengthSquared() < 1e-8f)
            return;
        Transform.Rotation = MathUtil.LookRotation(MathUtil.RotateTowards(Transform.Forward, Vector3.Normalize(to), maxRadians));
    }

    private void Measure()
    {
        var at = Transform.Position;
        distance = Vector3.Distance(at, player.Position);
        distanceNoNest = Vector3.Distance(at, distancePoint.Position);
        distanceHagvor = Vector3.Distance(at, hagvor.Position);
    }

    private void NearNest()
    {
        if (distanceNoNest < NestRadius || (playerwithBaby && !playerBiten))
        {
            if (distance > HuntNear && distance < HuntFar)
                StartHunt();
            else if (distance < HuntNear && !playerBiten)
            {
                if (PlayerHoldsMeat)
                {
                    SetSpeed(0f);
                    clips.CrossFade("idle");
                    toFar = false;
                }
                else if (!meatOnPlate && !OldPersonInZone)
                    Bite();
            }
            if (distance > HuntFar)
                playerNear = false;
        }
        else if (distanceNoNest > NestRadius)
        {
            toFar = true;
            if (babyHunting && !playerwithBaby)
            {
                SetSpeed(0f);
                Idle(1f);
            }
        }
    }

    private void StartHunt()
    {
        if (playerBiten || !playerwithBaby || meatOnPlate || OldPersonInZone)
            return;
        babyHunting = true;
        playerNear = true;
        sleeping = false;
        ringingBell = false;
        eatingMeat = false;
        meatOnPlate = false;
        Meat.SetActive(false);
        target = player;
        SetSpeed(5f);
        Walk(1.8f);
        SeeSound.SetActive(true);
        Safetimer = 0f;
    }

    private void Bite()
    {
        playerBiten = true;
        player.GameObject.Required<playerCaught>().BabyBitePlayer = true;
        SetBiteOnOldPeople(true);
        SetSpeed(0f);
        clips.CrossFade("attack");
        clips["attack"]!.Speed = 1.5f;
        StartCoroutine(PlayerReturnAfterbabyBite());
        biteAlert.SetActive(true);
        BiteSound.SetActive(true);
        Safetimer = 0f;
        bloodScreen.SetActive(true);
        var overlay = GameController.Required<babyBiten>();
        overlay.timer = 0f;
        overlay.bloodBitenON = true;
    }

    private void SetBiteOnOldPeople(bool biting)
    {
        Hagvor.Required<EnemyAIHagvor>().babyBitePlayer = biting;
        Brumlek.Required<EnemyAIBrumlek>().babyBitePlayer = biting;
    }

    /// <summary>After a bite the baby goes back to bed; a new bite is possible 9 s after the last.</summary>
    public IEnumerator PlayerReturnAfterbabyBite()
    {
        yield return new WaitForSeconds(4f);
        target = bedPoint;
        SetSpeed(3f);
        Walk(1f);
        yield return new WaitForSeconds(3.3f);
        SetBiteOnOldPeople(false);
        yield return new WaitForSeconds(1.7f);
        playerBiten = false;
    }

    private void Activities(float dt)
    {
        if (hagvorIsHear)
        {
            // with the old woman by the nest only a meal runs on
            if (eatingMeat)
            {
                SleepingAndRingingTimer += dt;
                if (SleepingAndRingingTimer > 6f)
                    EndEating();
            }
            return;
        }
        SleepingAndRingingTimer += dt;
        if (sleeping)
        {
            if (SleepingAndRingingTimer > sleepNumber)
            {
                sleeping = false;
                End(Ending.Sleeping);
            }
        }
        else if (ringingBell)
        {
            if (SleepingAndRingingTimer > 4f)
            {
                ringingBell = false;
                End(Ending.Ringing);
            }
        }
        else if (inOutHouse)
        {
            if (SleepingAndRingingTimer > sleepNumber)
            {
                inOutHouse = false;
                End(Ending.OutOfHouse);
            }
        }
        else if (outsideBur)
        {
            if (SleepingAndRingingTimer > sleepNumber)
            {
                outsideBur = false;
                End(Ending.OutsideCage);
            }
        }
        else if (SleepingAndRingingTimer > 6f)
        {
            // a baby on its way re-chooses where it goes every 6 s
            if (eatingMeat)
                EndEating();
            else
                End(Ending.Nothing);
        }
    }

    private void EndEating()
    {
        eatingMeat = false;
        meatOnPlate = false;
        Meat.SetActive(false);
        End(Ending.Eating);
    }

    private void End(Ending ending)
    {
        target = Next(ending);
        Safetimer = 0f;
        timer = 0f;
        SleepingAndRingingTimer = 0f;
        toFar = false;
        SetSpeed(3f);
        Walk(1f);
    }

    private Transform Next(Ending ending)
    {
        var n = (int)WhatToDoNumber;
        var column = n <= 1 ? 0 : n <= 3 ? 1 : n <= 6 ? 2 : 3;
        return ending switch
        {
            Ending.Sleeping => Pick(column, bellPoint, outHousePoint, outHousePoint, outsideBurPoint),
            Ending.Ringing => Pick(column, bedPoint, bedPoint, outHousePoint, outsideBurPoint),
            Ending.OutOfHouse => Pick(column, bellPoint, bedPoint, outsideBurPoint, outsideBurPoint),
            Ending.OutsideCage => Pick(column, bellPoint, bedPoint, outHousePoint, bedPoint),
            Ending.Watchdog => Pick(column, bellPoint, bedPoint, outHousePoint, outsideBurPoint),
            _ => Pick(column, bellPoint, bedPoint, outHousePoint, bedPoint),
        };
    }

    private static Transform Pick(int column, Transform one, Transform twoThree, Transform fourSix, Transform sevenNine) =>
        column switch { 0 => one, 1 => twoThree, 2 => fourSix, _ => sevenNine };

    private void GiveUp(float dt)
    {
        if (!babyHunting || !toFar || playerwithBaby)
            return;
        timer += dt;
        if (timer <= 7f)
            return;
        babyHunting = false;
        playerNear = false;
        toFar = false;
        timer = 0f;
        target = bedPoint;
        SetSpeed(3f);
        Walk(1f);
    }

    private void NoMeat(float dt)
    {
        if (World.Settings.GetInt(SettingKeys.DiffData) != Difficulty.Practice && !PlayerHoldsMeat)
        {
            if (distanceHagvor > 5f && distanceHagvor < 12f)
            {
                if (!OldPersonInZone)
                {
                    toFar = true;
                    SetSpeed(0f);
                    Idle(1f);
                }
                else if (!playerwithBaby)
                {
                    Safetimer = 0f;
                    timer = 0f;
                    SleepingAndRingingTimer = 0f;
                    sleeping = false;
                    ringingBell = false;
                    inOutHouse = false;
                    outsideBur = false;
                    target = hagvor;
                    SetSpeed(3f);
                    Walk(1f);
                }
            }
            else if (distanceHagvor < 3f)
            {
                if (hagvorIsHear)
                {
                    SetSpeed(0f);
                    clips.CrossFade("idle");
                }
                else
                {
                    toFar = true;
                    SetSpeed(0f);
                    Idle(1f);
                }
            }
        }
        if (!toFar)
            return;
        if (playerwithBaby)
            StartHunt();
        else if (babyHunting)
            // the second advance of this step: a too-far hunt without meat gives up twice as fast
            GiveUp(dt);
    }

    private void CaughtPlayer()
    {
        if (!playerDead || pause)
            return;
        pause = true;
        outsideBur = false;
        ringingBell = false;
        inOutHouse = false;
        Safetimer = 0f;
        timer = 0f;
        SleepingAndRingingTimer = 0f;
        target = bedPoint;
    }

    private void Navigate()
    {
        SetColliders(true);
        breathSound.SetActive(true);
        navComponent.SetDestination(target.Position);
        // standing at its stopping distance is arriving: the agent eases to a stop there, so a test that also wanted
        // it moving would miss every arrival the baby does not overshoot, and leave it walking on the spot
        if (!navComponent.HasPath || navComponent.RemainingDistance > navComponent.StoppingDistance + ArrivalSlack)
            return;
        babyHunting = false;
        if (target == bedPoint)
        {
            if (Settled(sleeping, "sleep"))
                return;
            ringingBell = false;
            inOutHouse = false;
            outsideBur = false;
            eatingMeat = false;
            toFar = false;
            sleeping = true;
            SetSpeed(0f);
            clips.CrossFade("sleep");
        }
        else if (target == bellPoint)
        {
            if (Settled(ringingBell, "idle"))
                return;
            outsideBur = false;
            eatingMeat = false;
            toFar = false;
            sleeping = false;
            inOutHouse = false;
            ringingBell = true;
            SetSpeed(0f);
            clips.CrossFade("idle");
            clock.Required<Animation>().CrossFade("backyardClock");
            clockSound.SetActive(true);
        }
        else if (target == outHousePoint)
        {
            if (Settled(inOutHouse, "idle"))
                return;
            ArriveAt(ref inOutHouse);
            clips.CrossFade("idle");
        }
        else if (target == outsideBurPoint)
        {
            if (Settled(outsideBur, "idle"))
                return;
            ArriveAt(ref outsideBur);
            clips.CrossFade("idle");
        }
        else if (target == platePoint)
        {
            if (Settled(eatingMeat, "eat"))
                return;
            ArriveAt(ref eatingMeat);
            timer = 0f;
            SleepingAndRingingTimer = 0f;
            clips.CrossFade("eat");
            EatSound.SetActive(true);
        }
        else
            return;
        sleepNumber = World.Random.Range(10, 35);
        WhatToDoNumber = World.Random.Range(1, 10);
        Safetimer = 0f;
    }

    /// <summary>
    /// Back at a point whose activity is still on (sent to bed after a bite in its bed), it takes up the activity
    /// again where it left off: it stops and shows it, rather than walking on the spot until the activity ends.
    /// </summary>
    private bool Settled(bool already, string clip)
    {
        if (!already)
            return false;
        // a baby stopped for another reason (biting, eyeing meat in a hand) keeps what it is doing
        if (navComponent.Speed > 0f)
        {
            SetSpeed(0f);
            clips.CrossFade(clip);
        }
        return true;
    }

    private void ArriveAt(ref bool activity)
    {
        sleeping = false;
        ringingBell = false;
        inOutHouse = false;
        outsideBur = false;
        eatingMeat = false;
        toFar = false;
        activity = true;
        SetSpeed(0f);
    }

    private void SetColliders(bool on)
    {
        foreach (var c in body)
            c.Enabled = on;
    }

    private void SetSpeed(float speed) => navComponent.Speed = speed;

    private void Walk(float clipSpeed)
    {
        clips.CrossFade("walk");
        clips["walk"]!.Speed = clipSpeed;
    }

    private void Idle(float clipSpeed)
    {
        clips.CrossFade("idle");
        clips["idle"]!.Speed = clipSpeed;
    }
}
