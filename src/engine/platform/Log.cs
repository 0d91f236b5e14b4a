namespace Pellwin.Engine;

public enum LogLevel { Info, Warning, Error, Fatal }

public readonly record struct LogEntry(LogLevel Level, string Message)
{
    public override string ToString() => $"{Level.ToString().ToLowerInvariant()}: {Message}";
}

/// <summary>The log. It may be written from any thread.</summary>
public static class Log
{
    public static void Info(string message) => App.Host.Write(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => App.Host.Write(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => App.Host.Write(new LogEntry(LogLevel.Error, message));

    /// <summary>
    /// Logs a failure together with where it happened. A fault in the data needs no stack trace. The same failure in the same
    /// place is told once: a hook that fails every frame would otherwise bury the log.
    /// </summary>
    public static void Exception(Exception exception, object? context)
    {
        string message = $"{context}: {(exception is DataException ? exception.Message : exception)}";
        if (Service<Told>.Instance.IsNew(message))
            Error(message);
    }

    /// <summary>Calls every listener; one that fails is logged and does not keep the others from their turn.</summary>
    internal static void Guard<T>(Action<T>? listeners, T value)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                listener(value);
            }
            catch (Exception exception)
            {
                Exception(exception, listener.Target);
            }
        }
    }

    private sealed class Told
    {
        // Past this many different failures something is badly wrong, and every further one is worth its line.
        private const int Remembered = 1000;

        private readonly HashSet<string> _messages = [];

        public bool IsNew(string message)
        {
            lock (_messages)
                return _messages.Count >= Remembered || _messages.Add(message);
        }
    }
}
