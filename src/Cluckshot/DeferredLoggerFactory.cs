using Microsoft.Extensions.Logging;

namespace Cluckshot;

/// <summary>
/// The program's loggers while they are still being made on a worker: building the console logger
/// (its dependency-injection container and options) takes tens of milliseconds of a cold start, which
/// now runs beside the window opening instead of before it. The first logger asked for waits for them.
/// </summary>
internal sealed class DeferredLoggerFactory(Task<ILoggerFactory> loggers) : ILoggerFactory
{
    public ILogger CreateLogger(string categoryName) => loggers.GetAwaiter().GetResult().CreateLogger(categoryName);

    public void AddProvider(ILoggerProvider provider) => loggers.GetAwaiter().GetResult().AddProvider(provider);

    public void Dispose() => loggers.GetAwaiter().GetResult().Dispose();
}
