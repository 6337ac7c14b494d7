namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Economy;

/// <summary>The builder tab: the peasant population, then one panel per house.</summary>
public sealed class UIBuilderTab : Component
{
    private Node _layout = null!;

    /// <summary>Puts the tab on <paramref name="panel"/>, its panels to be made in <paramref name="layout"/>.</summary>
    public static UIBuilderTab Add(Node panel, Node layout) => panel.AddComponent<UIBuilderTab>(t => t._layout = layout);

    public void Init()
    {
        var reborn = Game.Instance.reborn;
        UIPeasantsView.Template.Create(_layout)?.SetTarget(reborn.peasantsProducer);
        foreach (var house in reborn.houses) RebornKit.Bound(UIHouseView.Template, _layout, house.key, house);
    }
}
