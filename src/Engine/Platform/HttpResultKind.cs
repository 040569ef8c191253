namespace Cluckshot.Engine.Platform;

/// <summary>How an <see cref="HttpRequest"/> ended.</summary>
public enum HttpResultKind
{
    InProgress,

    /// <summary>A 2xx answer whose body was read and decoded.</summary>
    Success,

    /// <summary>No answer: refused, unreachable, timed out, or a URL that is not http/https.</summary>
    ConnectionError,

    /// <summary>The server answered with a status that is not 2xx.</summary>
    ProtocolError,

    /// <summary>An answer came but its body could not be used (too large, not UTF-8 text, or the parser given rejected it).</summary>
    DataProcessingError,
}
