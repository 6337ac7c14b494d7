namespace Tolvane.Game.Ui;
/// <summary>
/// The bar of tab buttons under the panels (<see cref="UITabButton"/>, one per tab of the registry).
/// Where the bar sits is the screen layout's choice (<see cref="UIScreenLayout"/>).
/// </summary>
public static class TabBarBuilder
{
    public static Node Build(Node parent)
    {
        var bar = ViewKit.Panel(parent, "TabBar", ScreenKit.Bar, 28);
        ScreenKit.Row(bar.Node, 6, Padding.All(8));
        return bar.Node;
    }
}
