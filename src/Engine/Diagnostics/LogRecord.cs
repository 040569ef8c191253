using Microsoft.Extensions.Logging;

namespace Cluckshot.Engine.Diagnostics;

/// <summary>One message captured by <see cref="RecordingLoggerProvider"/>.</summary>
public sealed record LogRecord(LogLevel Level, string Category, string Message);
