using FiveDays.Engine.Audio;

namespace FiveDays.Desktop.Audio;

/// <summary>
/// The one mix of everything the game plays, as 16-bit stereo at 44.1 kHz: what the sound card plays and what
/// <c>--record</c> writes are the same samples. The game's thread hands over each voice's start, change, pause and
/// stop, stamped with the game's sound clock (<see cref="Advance"/>, once a frame); the mix applies each at its stamp,
/// to the sample, so sounds keep the spacing the game gave them whatever the frame rate, and a loop runs on unbroken.
/// <para>
/// Without a card the mix is rendered on the game's thread as the clock advances. With one
/// (<see cref="Paced"/>), the card's own thread asks for samples as it needs them (<see cref="Render"/>), so a slow or
/// stalled frame never starves it: the voices play on. The stamps are then placed a little behind the card (the lag),
/// just enough that a frame's changes have arrived before the card needs them; the lag follows the frame rate up at
/// once and back down slowly, and a frame too long to wait for (a stall) has its changes applied as soon as they come.
/// </para>
/// </summary>
public sealed class SoundMix : IAudioBackend
{
    public const int SampleRate = VoiceMixer.SampleRate;

    /// <summary>The most frames mixed in one go; longer requests are mixed a block at a time.</summary>
    public const int BlockFrames = 1024;

    /// <summary>Changes waiting beyond this many mean the card has stopped asking: they are mixed on the game's thread.</summary>
    public const int MaxWaiting = 8192;

    /// <summary>How much earlier than needed a frame's changes should be in, against small delays of either thread.</summary>
    private const long Margin = 256;

    /// <summary>A frame longer than this (75 ms) is a stall, not a frame rate to follow.</summary>
    private const long LongestFrame = SampleRate * 3 / 40;

    /// <summary>Over every half second of sound, the lag comes down by half of what it had to spare.</summary>
    private const long LowerEvery = SampleRate / 2;

    private enum Kind : byte
    {
        Start,
        Update,
        Stop,
        Pause,
        Resume,
    }

    private struct Change
    {
        public long Stamp;
        public Kind Kind;
        public int Voice;
        public AudioClip? Clip;
        public VoiceParams Params;
    }

    private readonly Lock waitingGate = new();
    private readonly Lock mixGate = new();
    private readonly VoiceMixer voices = new();
    private readonly float[] sum = new float[BlockFrames * 2];
    private readonly short[] scratch = new short[BlockFrames * 2];
    private readonly WavRecorder? recorder;

    // the game's side, under waitingGate where the mixing thread reads it too
    private Change[] waiting = new Change[512];
    private int waitingHead;
    private int waitingCount;
    private long clock;
    private double owed;
    private int next;
    private string? fault;
    private int faults;

    // the mixing side, under mixGate
    private Change[] due = new Change[512];
    private long position;
    private long lag;
    private bool lagSet;
    private long lastClock = -1;
    private long sinceClockMoved;
    private long frameNeeded = long.MinValue;
    private long spare = long.MaxValue;
    private long sinceLowered;

    /// <param name="recorder">where a copy of every mixed sample goes, or null</param>
    public SoundMix(WavRecorder? recorder = null) => this.recorder = recorder;

    /// <summary>Set by the sound card before it starts asking for samples: from then on only it renders the mix.</summary>
    public bool Paced { get; set; }

    /// <summary>Where a warning goes (a recording that had to stop); called on the game's thread.</summary>
    public Action<string>? Warn { get; set; }

    /// <summary>Frames mixed so far.</summary>
    public long Position
    {
        get
        {
            lock (mixGate)
                return position;
        }
    }

    public int Start(AudioClip clip, VoiceParams p)
    {
        var id = ++next;
        if (clip != null && clip.Samples.Length > 0 && clip.SampleRate > 0)
            Post(Kind.Start, id, clip, p);
        return id;
    }

    public void Update(int voice, VoiceParams p) => Post(Kind.Update, voice, null, p);

    public void Stop(int voice) => Post(Kind.Stop, voice, null, default);

    public void SetPaused(int voice, bool paused) => Post(paused ? Kind.Pause : Kind.Resume, voice, null, default);

    /// <summary>
    /// Once a frame, on the game's thread, after the world stepped: the game's sound clock moves on by the frame's
    /// time. Without a card the mix of that time is rendered now (onto the recording).
    /// </summary>
    public void Advance(float seconds)
    {
        if (seconds > 0f && float.IsFinite(seconds))
        {
            owed += seconds * (double)SampleRate;
            var frames = (long)owed;
            owed -= frames;
            long now;
            lock (waitingGate)
                now = clock += frames;
            if (!Paced)
                lock (mixGate)
                    RenderUpTo(now);
        }
        if (recorder?.TakeFailure() is { } failure)
            Warn?.Invoke(failure);
        if (Interlocked.Exchange(ref fault, null) is { } broke)
            Warn?.Invoke("the sound card's mix failed and played silence: " + broke);
    }

    /// <summary>The card's thread could not mix (a fault of ours): it said so here, and the next frame warns.</summary>
    public void ReportFault(Exception e)
    {
        // the first says what broke; the same fault again on every request would only bury it
        if (Interlocked.Increment(ref faults) == 1)
            Volatile.Write(ref fault, e.GetType().Name + ": " + e.Message);
    }

    /// <summary>Mixes the next frames into <paramref name="stereo"/> (left, right, ...); the card's thread calls it.</summary>
    public void Render(Span<short> stereo)
    {
        lock (mixGate)
        {
            var frames = stereo.Length / 2;
            for (var done = 0; done < frames;)
            {
                var n = Math.Min(BlockFrames, frames - done);
                MixBlock(stereo.Slice(done * 2, n * 2), n, Paced);
                done += n;
            }
        }
    }

    private void Post(Kind kind, int voice, AudioClip? clip, in VoiceParams p)
    {
        bool full;
        lock (waitingGate)
        {
            if (waitingCount == waiting.Length)
            {
                waiting = Grown(waiting, waitingHead, waitingCount);
                waitingHead = 0;
            }
            ref var c = ref waiting[(waitingHead + waitingCount) % waiting.Length];
            c.Stamp = clock;
            c.Kind = kind;
            c.Voice = voice;
            c.Clip = clip;
            c.Params = p;
            waitingCount++;
            full = Paced && waitingCount >= MaxWaiting;
        }
        if (full)
            lock (mixGate)
                RenderUpTo(WaitingEnd());
    }

    private long WaitingEnd()
    {
        lock (waitingGate)
            return waitingCount == 0 ? position : waiting[(waitingHead + waitingCount - 1) % waiting.Length].Stamp + lag + 1;
    }

    /// <summary>Renders on the game's thread up to a mix position (without a card, or for a card that stopped asking).</summary>
    private void RenderUpTo(long end)
    {
        while (position < end)
        {
            var n = (int)Math.Min(BlockFrames, end - position);
            MixBlock(scratch.AsSpan(0, n * 2), n, follow: false);
        }
    }

    /// <param name="follow">whether the lag follows the game's clock: only for what the card asks for</param>
    private void MixBlock(Span<short> output, int frames, bool follow)
    {
        if (follow)
            FollowClock(frames);
        var end = position + frames;
        var count = TakeDue(end);
        var mix = sum.AsSpan(0, frames * 2);
        mix.Clear();
        var at = 0;
        for (var i = 0; i < count; i++)
        {
            ref var c = ref due[i];
            // a change that came too late for its place sounds at once
            var place = (int)Math.Clamp(c.Stamp + lag - position, at, frames);
            if (place > at)
            {
                voices.MixInto(mix[(at * 2)..(place * 2)]);
                at = place;
            }
            Apply(c);
            c = default;
        }
        if (at < frames)
            voices.MixInto(mix[(at * 2)..]);
        Pcm.ToInt16(mix, output);
        position = end;
        recorder?.Write(output);
    }

    /// <summary>Moves the changes whose place is before <paramref name="end"/> out of the waiting line.</summary>
    private int TakeDue(long end)
    {
        var count = 0;
        lock (waitingGate)
        {
            while (waitingCount > 0)
            {
                ref var c = ref waiting[waitingHead];
                if (c.Stamp + lag >= end)
                    break;
                if (count == due.Length)
                    due = Grown(due, 0, count);
                due[count++] = c;
                c = default;
                waitingHead = (waitingHead + 1) % waiting.Length;
                waitingCount--;
            }
        }
        return count;
    }

    /// <summary>
    /// Sets the lag for the next block. The game's clock has told everything before its present value; changes
    /// stamped with that value may still come, so the lag must reach from the clock to the block's end. What a frame
    /// needed is known once it is over, when the clock moves: the lag is raised to it then, unless the frame was so
    /// long that it was a stall, which, waited for, would only make every later sound late.
    /// </summary>
    private void FollowClock(int frames)
    {
        long now;
        lock (waitingGate)
            now = clock;
        if (now != lastClock)
        {
            if (lastClock >= 0 && sinceClockMoved <= LongestFrame)
                Learn(frameNeeded);
            lastClock = now;
            sinceClockMoved = 0;
            frameNeeded = long.MinValue;
        }
        else
            sinceClockMoved += frames;
        var needed = position + frames - now + Margin;
        frameNeeded = Math.Max(frameNeeded, needed);
        sinceLowered += frames;
        if (!lagSet)
        {
            lag = needed;
            lagSet = true;
        }
    }

    /// <summary>Raises the lag at once to what a frame needed; lowers it slowly, by half of what all frames left spare.</summary>
    private void Learn(long needed)
    {
        if (needed > lag)
        {
            lag = needed;
            spare = long.MaxValue;
            sinceLowered = 0;
            return;
        }
        spare = Math.Min(spare, lag - needed);
        if (sinceLowered < LowerEvery)
            return;
        // what is within the margin stays: a lag that holds still keeps every sound's spacing exact
        if (spare > Margin)
            lag -= spare / 2;
        spare = long.MaxValue;
        sinceLowered = 0;
    }

    private void Apply(in Change c)
    {
        switch (c.Kind)
        {
            case Kind.Start:
                voices.Start(c.Voice, c.Clip, c.Params);
                break;
            case Kind.Update:
                voices.Update(c.Voice, c.Params);
                break;
            case Kind.Stop:
                voices.Stop(c.Voice);
                break;
            case Kind.Pause:
                voices.SetPaused(c.Voice, true);
                break;
            case Kind.Resume:
                voices.SetPaused(c.Voice, false);
                break;
        }
    }

    /// <summary>A ring twice the size, its items from the start in order.</summary>
    private static Change[] Grown(Change[] ring, int head, int count)
    {
        var bigger = new Change[ring.Length * 2];
        for (var i = 0; i < count; i++)
            bigger[i] = ring[(head + i) % ring.Length];
        return bigger;
    }
}
