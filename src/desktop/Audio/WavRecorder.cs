using System.Buffers.Binary;
using System.Globalization;

namespace FiveDays.Desktop.Audio;

/// <summary>
/// Keeps the mix as a 16-bit stereo WAV at 44.1 kHz, written as it plays. The sizes in the header are set when it is
/// disposed. When the disk fills (or the file cannot be written any more for another reason) it stops, keeps what
/// reached the disk as a valid WAV, and says so once through <see cref="TakeFailure"/>; the game goes on.
/// </summary>
public sealed class WavRecorder : IDisposable
{
    public const int SampleRate = SoundMix.SampleRate;
    private const int HeaderBytes = 44;
    private const int BytesPerFrame = 4;

    private readonly Stream output;
    private readonly bool ownsOutput;
    private readonly string name;
    private readonly byte[] pending = new byte[64 * 1024];
    private int pendingBytes;
    private long framesKept;
    private long framesTaken;
    private bool stopped;
    private bool closed;
    private string? failure;

    /// <param name="output">where the WAV goes; it must be able to seek, so the sizes can be written at the end</param>
    /// <param name="name">how a warning names it</param>
    public WavRecorder(Stream output, string name = "the recording", bool ownsOutput = false)
    {
        this.output = output;
        this.name = name;
        this.ownsOutput = ownsOutput;
        WriteHeader(pending, 0);
        pendingBytes = HeaderBytes;
    }

    /// <summary>Records into a new file; the file is complete once the recorder is disposed.</summary>
    public static WavRecorder ToFile(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        // no buffer of its own: what a write could not put on the disk is known at once, and what it could stays
        var file = new FileStream(full, FileMode.Create, FileAccess.ReadWrite, FileShare.Read, bufferSize: 0);
        return new WavRecorder(file, full, ownsOutput: true);
    }

    /// <summary>Seconds of sound kept so far (on the disk, or about to go there).</summary>
    public double Seconds => Frames / (double)SampleRate;

    public long Frames => stopped ? framesKept : framesTaken;

    /// <summary>Whether it stopped recording because the file could not be written.</summary>
    public bool Stopped => stopped;

    /// <summary>The warning about a recording that stopped, once; null otherwise. Safe from any thread.</summary>
    public string? TakeFailure() => Interlocked.Exchange(ref failure, null);

    /// <summary>Appends 16-bit stereo frames (left, right, ...).</summary>
    public void Write(ReadOnlySpan<short> stereo)
    {
        if (stopped || closed)
            return;
        var frames = stereo.Length / 2;
        for (var i = 0; i < frames * 2; i++)
        {
            if (pendingBytes + 2 > pending.Length && !Flush())
                return;
            BinaryPrimitives.WriteInt16LittleEndian(pending.AsSpan(pendingBytes), stereo[i]);
            pendingBytes += 2;
        }
        framesTaken += frames;
    }

    private bool Flush()
    {
        if (pendingBytes == 0)
            return true;
        try
        {
            output.Write(pending, 0, pendingBytes);
            output.Flush();
            pendingBytes = 0;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            StopOn(e);
            return false;
        }
    }

    /// <summary>Cuts the file after the last whole frame that reached the disk and gives the header those sizes.</summary>
    private void StopOn(Exception e)
    {
        stopped = true;
        pendingBytes = 0;
        string kept;
        try
        {
            var frames = Math.Max(0, (output.Length - HeaderBytes) / BytesPerFrame);
            output.SetLength(HeaderBytes + frames * BytesPerFrame);
            var header = new byte[HeaderBytes];
            WriteHeader(header, frames);
            output.Position = 0;
            output.Write(header);
            output.Flush();
            framesKept = frames;
            kept = string.Create(CultureInfo.InvariantCulture, $"it keeps the first {frames / (double)SampleRate:0.0} s");
        }
        catch (Exception again) when (again is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            framesKept = 0;
            kept = "what it holds may not play";
        }
        Interlocked.Exchange(ref failure, $"recording stopped: {name} could not be written any more ({Reason(e)}); {kept}");
    }

    private static string Reason(Exception e) =>
        e.HResult == 28 || e.Message.Contains("space", StringComparison.OrdinalIgnoreCase) ? "the disk is full" : e.Message;

    private static void WriteHeader(Span<byte> to, long frames)
    {
        var data = (int)Math.Min(int.MaxValue - HeaderBytes, frames * BytesPerFrame);
        "RIFF"u8.CopyTo(to);
        BinaryPrimitives.WriteInt32LittleEndian(to[4..], HeaderBytes - 8 + data);
        "WAVE"u8.CopyTo(to[8..]);
        "fmt "u8.CopyTo(to[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(to[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(to[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(to[22..], 2);
        BinaryPrimitives.WriteInt32LittleEndian(to[24..], SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(to[28..], SampleRate * BytesPerFrame);
        BinaryPrimitives.WriteInt16LittleEndian(to[32..], BytesPerFrame);
        BinaryPrimitives.WriteInt16LittleEndian(to[34..], 16);
        "data"u8.CopyTo(to[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(to[40..], data);
    }

    /// <summary>Writes what is left and the sizes into the header and, for a file of its own, closes it.</summary>
    public void Dispose()
    {
        if (closed)
            return;
        if (!stopped && Flush())
        {
            try
            {
                var header = new byte[HeaderBytes];
                WriteHeader(header, framesTaken);
                output.Position = 0;
                output.Write(header);
                output.Flush();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                StopOn(e);
            }
        }
        closed = true;
        if (ownsOutput)
            output.Dispose();
    }
}
