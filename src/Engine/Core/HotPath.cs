using System.Runtime.CompilerServices;

namespace Cluckshot.Engine.Core;

/// <summary>
/// For methods that run once a frame (or once a physics step) with loops inside: the runtime recompiles
/// a method optimised only after a count of calls (Directory.Build.props), which such a method reaches
/// last, so through the first flight it would run its precompiled code. Marked
/// <c>[MethodImpl(HotPath.OncePerFrame)]</c>, it is compiled optimised at its first call instead.
/// </summary>
public static class HotPath
{
    public const MethodImplOptions OncePerFrame = MethodImplOptions.AggressiveOptimization;
}
