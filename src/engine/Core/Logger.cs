namespace FiveDays.Engine.Core;

public enum LogLevel
{
    Trace,
    Warning,
    Error,
}

/// <summary>
/// Developer trace lines and warnings. Every line goes to the sink (the console in the host) and is kept
/// in a short history, so tests can check what was logged.
/// </summary>
public sealed class Logger
{
    private readonly List<(LogLevel Level, string Text)> history = new();

    public Action<LogLevel, string>? Sink { get; set; }
    public IReadOnlyList<(LogLevel Level, string Text)> History => history;
    public int ErrorCount { get; private set; }
    public int WarningCount { get; private set; }

    public void Trace(string text) => Write(LogLevel.Trace, text);

    public void Warning(string text)
    {
        WarningCount++;
        Write(LogLevel.Warning, text);
    }

    public void Error(string text)
    {
        ErrorCount++;
        Write(LogLevel.Error, text);
    }

    /// <summary>An exception contained by the engine, logged with the object it happened on.</summary>
    public void Exception(Exception e, string objectName) =>
        Error($"exception on '{objectName}': {e.GetType().Name}: {e.Message}\n{e.StackTrace}");

    private void Write(LogLevel level, string text)
    {
        if (history.Count >= 500)
            history.RemoveRange(0, 250);
        history.Add((level, text));
        Sink?.Invoke(level, text);
    }
}
