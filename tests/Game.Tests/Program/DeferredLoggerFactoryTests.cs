/*
 * Checks that a logger factory built on a pending task holds back early lines instead of losing
 * them. The test starts a log call on a worker, shows it has not finished, then completes the task
 * with a recording factory and lets a second line through. The recorder notes lines and disposal,
 * so one test covers waiting, order and passing Dispose on.
 */
using Microsoft.Extensions.Logging;

namespace Cluckshot.Game.Tests.Program;

/// <summary>The program's loggers are made on a worker at launch: a line logged before they are ready still arrives.</summary>
public sealed class DeferredLoggerFactoryTests
{
    [Fact]
    public async Task A_line_logged_while_the_loggers_are_being_made_arrives_once_they_are_and_disposing_reaches_them()
    {
        // With this option SetResult does not run the waiting side's continuations inline on the
        // test's own thread.
        var making = new TaskCompletionSource<ILoggerFactory>(TaskCreationOptions.RunContinuationsAsynchronously);
        var deferred = new DeferredLoggerFactory(making.Task);
        // The first line is written before the real loggers exist; it waits for them rather than being dropped.
        var early = Task.Run(() => deferred.CreateLogger("Window").LogWarning("Could not open a window."));
        await Task.Delay(50);
        Assert.False(early.IsCompleted);

        var real = new ListFactory();
        making.SetResult(real);
        // The time limit turns a line that stays blocked into a failure, and awaiting here puts
        // the early line ahead of the second one.
        await early.WaitAsync(TimeSpan.FromSeconds(30));
        deferred.CreateLogger("Program").LogInformation("Ran 3 frames headless.");
        deferred.Dispose();

        Assert.Equal(["Window: Could not open a window.", "Program: Ran 3 frames headless."], real.Lines);
        Assert.True(real.Disposed);
    }

    private sealed class ListFactory : ILoggerFactory
    {
        public List<string> Lines { get; } = [];
        public bool Disposed { get; private set; }

        public ILogger CreateLogger(string categoryName) => new ListLogger(this, categoryName);

        public void AddProvider(ILoggerProvider provider) { }

        public void Dispose() => Disposed = true;

        private sealed class ListLogger(ListFactory owner, string category) : ILogger
        {
            public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

            public bool IsEnabled(LogLevel logLevel) => true;

            public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
            {
                // The early line is added from a worker thread, hence the lock.
                lock (owner.Lines) owner.Lines.Add($"{category}: {formatter(state, exception)}");
            }
        }
    }
}
