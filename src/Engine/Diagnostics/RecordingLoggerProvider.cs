using Microsoft.Extensions.Logging;

namespace Cluckshot.Engine.Diagnostics;

/// <summary>
/// A logger provider that keeps every message in memory, so tests can check exactly what was logged
/// (the bus's information messages, one warning for a damaged save, ...).
/// </summary>
public sealed class RecordingLoggerProvider : ILoggerProvider
{
    private readonly List<LogRecord> _records = new();

    public IReadOnlyList<LogRecord> Records
    {
        get { lock (_records) return _records.ToArray(); }
    }

    public void Clear()
    {
        lock (_records) _records.Clear();
    }

    public ILogger CreateLogger(string categoryName) => new RecordingLogger(this, categoryName);

    public void Dispose() { }

    /// <summary>Installs a fresh recorder as the running host's log and returns it.</summary>
    public static RecordingLoggerProvider Install()
    {
        var provider = new RecordingLoggerProvider();
        Log.Factory = LoggerFactory.Create(b => b.AddProvider(provider).SetMinimumLevel(LogLevel.Trace));
        return provider;
    }

    private void Add(LogRecord record)
    {
        lock (_records) _records.Add(record);
    }

    private sealed class RecordingLogger(RecordingLoggerProvider owner, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;
        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception,
            Func<TState, Exception?, string> formatter)
        {
            owner.Add(new LogRecord(logLevel, category, formatter(state, exception)));
        }
    }
}
