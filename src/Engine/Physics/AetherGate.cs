namespace Cluckshot.Engine.Physics;

/// <summary>
/// One lock around every call into Aether that may touch chain shapes. Aether keeps scratch edges for
/// chains in static fields (<c>Contact._edge</c>, <c>ChainShape._edgeShape</c>), so two physics
/// worlds stepped on two threads at once (hosts side by side, as the tests run them) corrupt each
/// other's contacts. The game steps one world on one thread, where the lock is never contended.
/// </summary>
internal static class AetherGate
{
    public static readonly object Lock = new();
}
