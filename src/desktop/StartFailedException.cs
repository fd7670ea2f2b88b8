namespace FiveDays.Desktop;

/// <summary>The game could not get going on this machine (no display, no usable OpenGL); the message says why.</summary>
public sealed class StartFailedException : Exception
{
    public StartFailedException(string message) : base(message)
    {
    }
}
