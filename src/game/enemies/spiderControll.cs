/*
 * Runs the big spider from flags that its triggers and other scripts raise and clear, and that
 * Update turns into movement. huntPlayer and foodTime send it to the player or the plate,
 * spiderResetNow and spiderRunToNest walk it back, and spiderStartEat and spiderBackoff count time
 * before the walk home. attack leads through playerDead to the coroutine spiderToStartPos, which
 * puts the spider back after a bite. resetSpider ends the walks at the nest, and
 * hagvorCaughtPlayer and hagvorCaughtPlayerReset work as a pair around a capture.
 */
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>
/// The big spider's brain: it runs at the player in its area and bites him, runs back when he leaves, eats from
/// its plate and backs off to its nest. It turns and steps its own object forward each frame; its clips are
/// states of its state machine.
/// </summary>
public sealed class spiderControll : Component
{
    public GameObject gameController = null!;
    public bool playerCaught;
    public bool spiderDead;
    public GameObject spiderParent = null!;
    public Transform spiderStartPosition = null!;
    public Transform spiderPlayerPosition = null!;
    public bool huntPlayer;
    public bool foodTime;
    public float spiderDeadTimer = 8f;
    public float spiderEatTimer;
    public float beforeBackToNestTimer;
    public bool spiderStartEat;
    public bool SpiderBitePlayer;
    public Transform PlayerPos = null!;
    public GameObject Player = null!;
    public GameObject Hagvor = null!;
    public Transform FoodPlate = null!;
    public float spiderSpeed;
    public Animator spider2AnimHolder = null!;
    public GameObject foodCollider = null!;
    public GameObject playerCollider = null!;
    public float damping;
    /// <summary>
    /// Raised with the first sound of a hunt so that Update does not start it again each frame; the
    /// end of a bite, a capture and the spider's death clear it.
    /// </summary>
    public bool soundSeePlayed;
    public bool soundAttackPlayed;
    public bool spiderResetNow;
    public bool spiderRunToNest;
    public bool spiderBackoff;
    /// <summary>
    /// Cleared as soon as it runs for the player or the plate. shootSpiderButton.Close reads it to
    /// choose between shutting the spider in and moving its nest, so it has to match where the
    /// spider is.
    /// </summary>
    public bool spiderInNest = true;
    public GameObject soundEffectHolder = null!;
    public GameObject playerHukaKnapp = null!;
    public GameObject playerHukaKnappParent = null!;
    public GameObject inactivateSpider = null!;
    public GameObject inactivateSpiderTrigger = null!;
    public GameObject spiderTrigger2 = null!;
    public GameObject meatOnPlate = null!;
    public GameObject leavetrigger = null!;
    public Transform spiderNestPosition = null!;
    public Transform spiderNotHuntPosition = null!;

    private spiderSoundEffects Sounds => soundEffectHolder.Required<spiderSoundEffects>();

    public override void Start()
    {
        spider2AnimHolder = spider2AnimHolder.GameObject.Required<Animator>();
        spider2AnimHolder.Play("idle");
    }

    public override void Update()
    {
        var dt = Time.DeltaTime;
        if (!spiderDead && !spiderResetNow)
        {
            if (huntPlayer && !playerCaught)
            {
                spiderInNest = false;
                Step(spiderSpeed * dt);
                TurnToward(PlayerPos.Position, dt * damping);
                ForThePlayer(true);
                running();
                if (!soundSeePlayed)
                {
                    soundSeePlayed = true;
                    Sounds.spiderSeePlayer();
                }
            }
            if (foodTime)
            {
                spiderInNest = false;
                // The run to the plate has a fixed speed of 10 and snaps round to face it, where
                // the hunt uses spiderSpeed and turns gradually. The step comes before the turn,
                // so it follows the facing of the frame before.
                Step(10f * dt);
                var to = FoodPlate.Position - Transform.Position;
                to.Y = 0f;
                if (to.LengthSquared() > 1e-8f)
                    Transform.Rotation = MathUtil.LookRotation(to);
                ForThePlayer(false);
                running();
            }
        }
        // A hunt or a meal holds up either walk back without clearing its flag, so the walk goes
        // on once they end.
        if (!spiderDead && spiderResetNow && !spiderStartEat && !huntPlayer)
            Return(spiderNotHuntPosition, dt);
        if (!spiderDead && spiderRunToNest && !spiderStartEat && !huntPlayer)
            Return(spiderNestPosition, dt);
        if (spiderDead)
        {
            spiderDeadTimer -= dt;
            if (spiderDeadTimer <= 0f)
            {
                inactivateSpider.SetActive(false);
                inactivateSpiderTrigger.SetActive(false);
            }
        }
        if (spiderStartEat)
        {
            spiderEatTimer += dt;
            if (spiderEatTimer >= 10f)
            {
                spiderStartEat = false;
                spiderTrigger2.SetActive(true);
                meatOnPlate.SetActive(false);
                // The walk checks stand above this block, so the way to the nest begins on the
                // next frame.
                spiderRunToNest = true;
            }
        }
        if (spiderBackoff)
        {
            beforeBackToNestTimer += dt;
            if (beforeBackToNestTimer >= 7f)
            {
                // Cleared so that the next back-off counts its 7 s from zero.
                beforeBackToNestTimer = 0f;
                spiderRunToNest = true;
                spiderBackoff = false;
            }
        }
    }

    private void Return(Transform to, float dt)
    {
        Step(spiderSpeed * dt);
        TurnToward(to.Position, dt * damping);
        ForThePlayer(false);
        running();
    }

    private void Step(float distance) => Transform.Position += Transform.Forward * distance;

    /// <summary>Turns toward a point on the level: the facing slides a fraction of the way there each frame.</summary>
    private void TurnToward(Vector3 point, float fraction)
    {
        var to = point - Transform.Position;
        // Height is dropped so that the spider does not pitch up or down at its target. Closer
        // than 0.0001 on the level there is no usable direction, and it keeps its facing.
        to.Y = 0f;
        if (to.LengthSquared() < 1e-8f)
            return;
        // With a damping of 5 and a frame of 0.02 s the fraction is 0.1: 60 degrees off becomes
        // 54, then 48.6, so the turn slows as it closes in.
        Transform.Rotation = MathUtil.Slerp(Transform.Rotation, MathUtil.LookRotation(to), fraction);
    }

    /// <summary>The bite volume is live only while it hunts; otherwise its body finds its plate, its back-off point and its nest.</summary>
    private void ForThePlayer(bool hunting)
    {
        foodCollider.SetActive(!hunting);
        playerCollider.SetActive(hunting);
    }

    public void running()
    {
        if (!spiderDead)
            spider2AnimHolder.Play("Walk");
    }

    public void idle()
    {
        if (!spiderDead)
            spider2AnimHolder.Play("idle");
    }

    public void attack()
    {
        if (spiderDead)
            return;
        spider2AnimHolder.Play("attack");
        playerDead();
    }

    /// <summary>The bite: the old woman stops, the spider leaps at the player's face and goes back to its nest.</summary>
    public void playerDead()
    {
        // SpiderBitePlayer stays up until spiderToStartPos ends about 8 s later, unless a capture
        // clears it first, so further touches meanwhile start no second coroutine.
        if (spiderDead || SpiderBitePlayer)
            return;
        foodCollider.SetActive(false);
        SpiderBitePlayer = true;
        var her = Hagvor.Required<EnemyAIHagvor>();
        her.playerGetCaught = true;
        her.playerFallDeath = true;
        // Left set, it would keep Update chasing the player, and running would replace the attack
        // clip with the walk on the next frame.
        huntPlayer = false;
        spider2AnimHolder.Play("attack");
        playerHukaKnapp.Required<playerCrawl>().standUp();
        playerHukaKnappParent.SetActive(false);
        if (!soundAttackPlayed)
        {
            soundAttackPlayed = true;
            Sounds.spiderAttackPlayer();
        }
        StartCoroutine(spiderToStartPos());
    }

    public IEnumerator spiderToStartPos()
    {
        if (spiderDead)
            yield break;
        // The spider is put at spiderPlayerPosition 1 s after the bite and at its start 8 s after
        // it. The bite and sound flags are released only after that last move, ready for another
        // hunt.
        yield return new WaitForSeconds(1f);
        spiderParent.Transform.SetPositionAndRotation(spiderPlayerPosition.Position, spiderPlayerPosition.Rotation);
        yield return new WaitForSeconds(7f);
        spiderParent.Transform.SetPositionAndRotation(spiderStartPosition.Position, spiderStartPosition.Rotation);
        SpiderBitePlayer = false;
        spiderInNest = true;
        soundSeePlayed = false;
        soundAttackPlayed = false;
        spiderTrigger2.SetActive(false);
        inactivateSpiderTrigger.SetActive(true);
        spider2AnimHolder.Play("idle");
    }

    public void spiderIsDead()
    {
        // From here on running, idle and attack do nothing, so they cannot replace the die clip,
        // and Update counts spiderDeadTimer down before it switches the spider off.
        spiderDead = true;
        spider2AnimHolder.Play("die");
        SpiderBitePlayer = false;
        soundSeePlayed = false;
        soundAttackPlayed = false;
        foodCollider.SetActive(false);
        playerCollider.SetActive(false);
        spiderTrigger2.SetActive(false);
        var her = Hagvor.Required<EnemyAIHagvor>();
        if (!her.ragdollSpawn)
            her.babyIsShot = true;
        leavetrigger.SetActive(false);
        Sounds.spiderDie();
    }

    public void hagvorCaughtPlayer()
    {
        if (spiderDead)
            return;
        // Blocks the hunt in Update even while huntPlayer is set. hagvorCaughtPlayerReset has to
        // follow and clear it, or the spider would not hunt again.
        playerCaught = true;
        spider2AnimHolder.Play("idle");
        SpiderBitePlayer = false;
        spiderInNest = true;
        soundSeePlayed = false;
        soundAttackPlayed = false;
        spiderTrigger2.SetActive(false);
        inactivateSpiderTrigger.SetActive(true);
    }

    public void hagvorCaughtPlayerReset()
    {
        spiderParent.Transform.SetPositionAndRotation(spiderStartPosition.Position, spiderStartPosition.Rotation);
        // Cleared along with playerCaught: left set, it would send the spider running from its
        // start position on the next frame.
        huntPlayer = false;
        playerCaught = false;
        spider2AnimHolder.Play("idle");
    }
}
