using Cluckshot.Engine.Hosting;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Cluckshot.Engine.Diagnostics;

/// <summary>
/// The log. Everything that the game reports (bus information messages, save warnings, service
/// failures) goes through here so a host or a test can route it: the program installs a console
/// logger, tests install a recorder. It is a setting of the running host: a host starts with the log
/// of the context it was built in. Until something is installed, messages are dropped.
/// </summary>
public static class Log
{
    private static readonly HostLocal<Sink> Slot = new(() => new Sink(NullLoggerFactory.Instance), setting: true);

    public static ILoggerFactory Factory
    {
        get => Slot.Value!.Factory;
        set => Slot.Value = new Sink(value ?? NullLoggerFactory.Instance);
    }

    /// <summary>A logger for a category (normally a type name); cached so hot paths allocate nothing.</summary>
    public static ILogger For(string category) => Slot.Value!.For(category);

    public static ILogger For<T>() => For(typeof(T).Name);

    public static void Info(string category, string message) => For(category).LogInformation("{Message}", message);
    public static void Warn(string category, string message) => For(category).LogWarning("{Message}", message);
    public static void Error(string category, string message) => For(category).LogError("{Message}", message);

    private sealed class Sink(ILoggerFactory factory)
    {
        private readonly Dictionary<string, ILogger> _loggers = new();

        public ILoggerFactory Factory { get; } = factory;

        public ILogger For(string category)
        {
            lock (_loggers)
            {
                if (!_loggers.TryGetValue(category, out var logger))
                {
                    logger = Factory.CreateLogger(category);
                    _loggers[category] = logger;
                }
                return logger;
            }
        }
    }
}
