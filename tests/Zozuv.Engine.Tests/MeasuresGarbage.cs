namespace Zozuv.Engine.Tests;

/// <summary>Tests that count the bytes a frame allocates run alone: a collection set off by another test's work
/// trims the shared array pools, and the refill would be counted against the frame being measured.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MeasuresGarbage
{
    public const string Name = "Measures garbage";
}
