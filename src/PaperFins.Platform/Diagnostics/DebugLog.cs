namespace PaperFins.Platform;

/// <summary>The platform's debug log. Lines go to every registered sink (the console on the desktop, a list in tests).</summary>
public static class DebugLog
{
    private static readonly List<Action<LogLevel, string>> Sinks = [];

    public static void AddSink(Action<LogLevel, string> sink) => Sinks.Add(sink);

    public static void RemoveSink(Action<LogLevel, string> sink) => Sinks.Remove(sink);

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    private static void Write(LogLevel level, string message)
    {
        if (Sinks.Count == 0)
        {
            Console.Error.WriteLine($"[{level}] {message}");
            return;
        }

        foreach (var sink in Sinks.ToArray())
            sink(level, message);
    }
}

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
