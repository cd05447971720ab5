namespace QuillHarbor.Desktop.Tests;

/// <summary>The windowed tests share one virtual screen and run one at a time on it.</summary>
[CollectionDefinition(Name)]
public sealed class VirtualScreenCollection : ICollectionFixture<VirtualScreen>
{
    public const string Name = "virtual screen";
}
