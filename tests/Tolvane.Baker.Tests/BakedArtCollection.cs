namespace Tolvane.Baker.Tests;

/// <summary>The test classes that read the real recipe's bake share one bake.</summary>
[CollectionDefinition(Name)]
public sealed class BakedArtCollection : ICollectionFixture<BakedArtFixture>
{
    public const string Name = "Baked art";
}
