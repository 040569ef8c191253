namespace Cluckshot.Game.Tests;

/// <summary>
/// For a test that needs the whole process to itself (it changes something no host owns: a file at a
/// fixed path, an environment variable). Tests that run hosts do not need it: each host keeps its own
/// world, clocks, singletons and services, so test classes run in parallel.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class HostCollection
{
    public const string Name = "host";
}
