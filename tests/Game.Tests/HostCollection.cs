namespace Cluckshot.Game.Tests;

/// <summary>Tests that run a host share the process-wide world and clocks, so they never run in parallel.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class HostCollection
{
    public const string Name = "host";
}
