using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

/// <summary>
/// A door, drawer or cupboard whose tag is its state. Nobody calls it: whoever moves it plays its clip, and each
/// frame it follows. When the open clip plays on the closed door, or the close clip on the open one, the door is
/// "Untagged" while it moves and a timer gives it its resting tag after the move's time. Timers are never cancelled,
/// so the tag of the later-started one is the one that stays; what else a timer does (the carving, the collider, the
/// lock slots, the moving flag) it does only for the latest move, so a door turned back halfway ends in one state.
/// The kinds of door differ in their <see cref="DoorMotion"/> and in the hooks below.
/// </summary>
public abstract class TagStateDoor(DoorMotion motion) : Component
{
    public bool DoorOpen;

    private Animation clips = null!;
    private int moves;

    protected DoorMotion Motion { get; } = motion;

    public override void Start()
    {
        clips = GameObject.Required<Animation>();
        OnStart();
    }

    public override void Update()
    {
        BeforeClips();
        if (!DoorOpen && clips.IsPlaying(Motion.OpenClip))
        {
            Play(MoveSound(true));
            DoorOpen = true;
            BeginMove(true);
        }
        if (DoorOpen && clips.IsPlaying(Motion.CloseClip))
        {
            Play(MoveSound(false));
            DoorOpen = false;
            BeginMove(false);
        }
        AfterMoves(clips);
    }

    /// <summary>When the component starts, after it has found its clips.</summary>
    protected virtual void OnStart() { }

    /// <summary>Each frame before the clips are looked at.</summary>
    protected virtual void BeforeClips() { }

    /// <summary>Each frame after an opening or closing has been taken up: clips that move nothing (a rattle).</summary>
    protected virtual void AfterMoves(Animation playing) { }

    /// <summary>The one-shot sound of a move starting, or null; chosen before the door loses its resting tag.</summary>
    protected abstract AudioClip? MoveSound(bool opening);

    protected virtual void OnMoveStart(bool opening) { }

    /// <summary>A move's timer has ended; <paramref name="latest"/> when no later move has begun since.</summary>
    protected virtual void OnMoveEnd(bool opening, bool latest) { }

    /// <summary>The move's time and whether its timer gives the resting tag, decided as the move starts.</summary>
    protected virtual (float Seconds, bool Retag) PlanMove(bool opening) => (Motion.Seconds(opening), true);

    /// <summary>The resting tag a timer gives, read when it ends.</summary>
    protected virtual string RestingTag(bool opening) => Motion.RestingTag(opening);

    private void BeginMove(bool opening)
    {
        GameObject.Tag = Tags.Untagged;
        var move = ++moves;
        OnMoveStart(opening);
        StartCoroutine(MoveTimer(opening, move, PlanMove(opening)));
    }

    private IEnumerator MoveTimer(bool opening, int move, (float Seconds, bool Retag) plan)
    {
        yield return new WaitForSeconds(plan.Seconds);
        if (plan.Retag)
            GameObject.Tag = RestingTag(opening);
        OnMoveEnd(opening, move == moves);
    }

    private void Play(AudioClip? clip)
    {
        if (clip != null)
            DoorRules.OneShot(this, clip);
    }
}
