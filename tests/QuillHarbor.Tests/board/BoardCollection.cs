namespace QuillHarbor.Tests.Board;

/// <summary>The board generator keeps one board in static state, so its tests run one after another.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class BoardCollection
{
    public const string Name = "Board generator";
}
