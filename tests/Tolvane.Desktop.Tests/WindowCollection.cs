namespace Tolvane.Desktop.Tests;
/// <summary>
/// Tests that start virtual screens run one after another: two virtual screens started at once can take
/// the same display number, and one's end then breaks the other's window.
/// </summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
