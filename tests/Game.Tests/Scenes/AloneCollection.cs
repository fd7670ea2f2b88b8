namespace FiveDays.Game.Tests.Scenes;

/// <summary>
/// Tests that read the process's memory run alone, after the others: a house built by a test running beside them
/// would count as memory they kept.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public class AloneCollection
{
    public const string Name = "alone";
}
