using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Cluckshot.Engine.Diagnostics;

/// <summary>
/// The process-wide log. Everything that the game reports (bus information messages, save warnings,
/// service failures) goes through here so a host or a test can route it: the program installs a
/// console logger, tests install a recorder. Until something is installed, messages are dropped.
/// </summary>
public static class Log
{
    private static ILoggerFactory _factory = NullLoggerFactory.Instance;
    private static readonly Dictionary<string, ILogger> Loggers = new();
    private static readonly object Gate = new();

    public static ILoggerFactory Factory
    {
        get => _factory;
        set
        {
            lock (Gate)
            {
                _factory = value ?? NullLoggerFactory.Instance;
                Loggers.Clear();
            }
        }
    }

    /// <summary>A logger for a category (normally a type name); cached so hot paths allocate nothing.</summary>
    public static ILogger For(string category)
    {
        lock (Gate)
        {
            if (!Loggers.TryGetValue(category, out var logger))
            {
                logger = _factory.CreateLogger(category);
                Loggers[category] = logger;
            }
            return logger;
        }
    }

    public static ILogger For<T>() => For(typeof(T).Name);

    public static void Info(string category, string message) => For(category).LogInformation("{Message}", message);
    public static void Warn(string category, string message) => For(category).LogWarning("{Message}", message);
    public static void Error(string category, string message) => For(category).LogError("{Message}", message);
}
