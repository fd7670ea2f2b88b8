using FiveDays.Engine.Core;

namespace FiveDays.Desktop;

/// <summary>The host's log sink: trace lines to standard output, warnings and errors to standard error.</summary>
public static class ConsoleLog
{
    public static void Write(LogLevel level, string text)
    {
        switch (level)
        {
            case LogLevel.Trace:
                Console.Out.WriteLine(text);
                break;
            case LogLevel.Warning:
                Console.Error.WriteLine("warning: " + text);
                break;
            default:
                Console.Error.WriteLine("error: " + text);
                break;
        }
    }
}
