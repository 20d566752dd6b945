namespace Engine;

public enum LogLevel
{
    Debug,
    Warning,
    Error,
}

public readonly record struct LogLine(LogLevel Level, string Text);

/// <summary>One game's log. It keeps nothing itself: files and tests listen to it.</summary>
public sealed class Logbook
{
    readonly HashSet<(Type, string?)> _seenFaults = [];

    public event Action<LogLine>? Written;

    public void Write(LogLevel level, string text) => Written?.Invoke(new(level, text));

    /// <summary>Logs a fault with its stack the first time, so that one in an update does not flood the log.</summary>
    public void Write(Exception fault)
    {
        if (_seenFaults.Add((fault.GetType(), fault.StackTrace)))
            Write(LogLevel.Error, fault.ToString());
    }
}

/// <summary>Writes to the current game's log.</summary>
public static class Log
{
    public static void Debug(string text) => World.Current.Logbook.Write(LogLevel.Debug, text);

    public static void Warning(string text) => World.Current.Logbook.Write(LogLevel.Warning, text);

    public static void Error(string text) => World.Current.Logbook.Write(LogLevel.Error, text);

    public static void Fault(Exception fault) => World.Current.Logbook.Write(fault);

    /// <summary>Calls into game code, logging an exception rather than letting it end the frame.</summary>
    public static void Guard<T>(T argument, Action<T> call)
    {
        try
        {
            call(argument);
        }
        catch (Exception fault)
        {
            Fault(fault);
        }
    }

    /// <inheritdoc cref="Guard{T}"/>
    public static void Guard(Action? call) => Guard(call, static c => c?.Invoke());
}
