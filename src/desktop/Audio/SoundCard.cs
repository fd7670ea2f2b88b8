using System.Runtime.InteropServices;
using Raylib_cs;

namespace FiveDays.Desktop.Audio;

/// <summary>
/// The sound card, playing the game's one mix through one audio stream. The card's own thread asks for the samples
/// as it needs them, so the mix never waits on a frame, and what it plays is what <c>--record</c> keeps.
/// </summary>
public sealed unsafe class SoundCard : IDisposable
{
    /// <summary>
    /// The card's mixer splits a stream at its middle pan between the speakers at 0.6875 each (its pan law); the mix
    /// has already placed every voice, so the stream is raised by the inverse and plays as mixed.
    /// </summary>
    public const float StreamVolume = 16f / 11f;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void FillHandler(void* buffer, uint frames);

    private readonly SoundMix mix;
    // the card calls this through a pointer: it must live as long as the stream
    private readonly FillHandler fill;
    private AudioStream stream;
    private bool disposed;

    private SoundCard(SoundMix mix, AudioStream stream)
    {
        this.mix = mix;
        this.stream = stream;
        fill = Fill;
    }

    /// <summary>Opens the device and starts playing <paramref name="mix"/>; null when no device opens (no sound card, a display-only machine).</summary>
    public static SoundCard? TryOpen(SoundMix mix)
    {
        if (!SoundDeviceProbe.Likely())
            return null;
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
            return null;
        var stream = Raylib.LoadAudioStream(SoundMix.SampleRate, 16, 2);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            Raylib.CloseAudioDevice();
            return null;
        }
        var card = new SoundCard(mix, stream);
        mix.Paced = true;
        Raylib.SetAudioStreamVolume(stream, StreamVolume);
        Raylib.SetAudioStreamCallback(stream, (delegate* unmanaged[Cdecl]<void*, uint, void>)Marshal.GetFunctionPointerForDelegate(card.fill));
        Raylib.PlayAudioStream(stream);
        return card;
    }

    /// <summary>On the card's thread: the next samples, 16-bit stereo. Nothing may escape from here into the device.</summary>
    private void Fill(void* buffer, uint frames)
    {
        var samples = new Span<short>(buffer, (int)frames * 2);
        try
        {
            mix.Render(samples);
        }
        catch (Exception e)
        {
            samples.Clear();
            mix.ReportFault(e);
        }
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        stream = default;
        GC.KeepAlive(fill);
    }
}
