using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace FiveDays.Engine.Storage;

internal enum PlainFileRead
{
    Read,
    Missing,
    Refused,
}

/// <summary>
/// Reads a file only when it is a plain file of a sane size, deciding on what was opened rather than on the name,
/// so nothing can be swapped in between a check and the read. The open never waits: a named pipe with no writer
/// would hold the caller for good, and a device such as /dev/zero would read until memory runs out. Linux only,
/// like the game: the open flags and the statx layout are that kernel's.
/// </summary>
internal static class PlainFileReader
{
    private const int OpenReadOnly = 0;
    private const int OpenNoControllingTerminal = 0x100;
    private const int OpenNonBlocking = 0x800;
    private const int OpenCloseOnExec = 0x80000;
    private const int EmptyPath = 0x1000;
    private const uint BasicStats = 0x7ff;
    private const int StatxSize = 256;
    private const int StatxModeOffset = 28;

    private const int NoEntry = 2;
    private const int NoDevice = 6;
    private const int NotFolder = 20;
    private const int LinkLoop = 40;

    private const int TypeMask = 0xF000;
    private const int TypeFile = 0x8000;
    private const int TypeFolder = 0x4000;
    private const int TypePipe = 0x1000;
    private const int TypeCharDevice = 0x2000;
    private const int TypeBlockDevice = 0x6000;
    private const int TypeSocket = 0xC000;

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] status);

    /// <summary>
    /// Missing: nothing there (or a link to nothing). Refused: <paramref name="why"/> says what is in the way, in words
    /// that fit after "settings file 'x' could not be read (". Read: the bytes and the file's permission bits.
    /// </summary>
    public static PlainFileRead TryRead(string path, int maxBytes, out byte[]? bytes, out UnixFileMode mode, out string? why)
    {
        bytes = null;
        mode = 0;
        why = null;
        var fd = open(path, OpenReadOnly | OpenNonBlocking | OpenCloseOnExec | OpenNoControllingTerminal);
        if (fd < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            if (error is NoEntry or NotFolder)
                return PlainFileRead.Missing;
            why = error switch
            {
                NoDevice => "it is a socket or a device that is not there, not a file",
                LinkLoop => "it is a link that leads round in a circle",
                _ => Marshal.GetPInvokeErrorMessage(error),
            };
            return PlainFileRead.Refused;
        }
        using var handle = new SafeFileHandle((IntPtr)fd, ownsHandle: true);
        var status = new byte[StatxSize];
        if (statx(fd, "", EmptyPath, BasicStats, status) != 0)
        {
            why = "what it is could not be told: " + Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError());
            return PlainFileRead.Refused;
        }
        var rawMode = BitConverter.ToUInt16(status, StatxModeOffset);
        why = (rawMode & TypeMask) switch
        {
            TypeFile => null,
            TypeFolder => "it is a folder, not a file",
            TypePipe => "it is a named pipe, not a file",
            TypeCharDevice or TypeBlockDevice => "it is a device, not a file",
            TypeSocket => "it is a socket, not a file",
            _ => "it is not a plain file",
        };
        if (why != null)
            return PlainFileRead.Refused;
        mode = (UnixFileMode)(rawMode & 0xFFF);

        // one byte more than allowed tells a file at the limit from one past it, whatever its size says
        var buffer = new byte[Math.Min(maxBytes + 1, 64 * 1024)];
        var stream = new MemoryStream();
        long offset = 0;
        while (true)
        {
            var n = RandomAccess.Read(handle, buffer, offset);
            if (n == 0)
                break;
            stream.Write(buffer, 0, n);
            offset += n;
            if (offset > maxBytes)
            {
                why = $"it is larger than {maxBytes / 1024} KB, too large for a settings file";
                return PlainFileRead.Refused;
            }
        }
        bytes = stream.ToArray();
        return PlainFileRead.Read;
    }
}
