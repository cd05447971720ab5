namespace QuillHarbor.Tests.Data;

/// <summary>Tests that set the game's shared instances run one after another.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SingleInstanceCollection
{
    public const string Name = "Shared instances";
}
