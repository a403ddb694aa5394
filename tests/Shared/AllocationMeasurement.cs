namespace Rotorstrike.Tests;

/// <summary>
/// Tests that count a thread's allocations run on their own: a test running beside them can take
/// from the process's shared pools (the engine's and the physics library's) what the measured
/// work then has to make anew.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationMeasurement
{
    public const string Name = "Allocation measurement";
}
