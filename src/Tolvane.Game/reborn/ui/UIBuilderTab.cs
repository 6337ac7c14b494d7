namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Economy;

/// <summary>The builder tab: the peasant population, then one panel per house.</summary>
public sealed class UIBuilderTab : Component
{
    public const string PeasantsTemplate = "Prefabs/Reborn/Builder/UIPeasantsProducer";
    public const string HouseTemplate = "Prefabs/Reborn/Builder/UIHouseView";

    private Node _layout = null!;

    /// <summary>Puts the tab on <paramref name="panel"/>, its panels to be made in <paramref name="layout"/>.</summary>
    public static UIBuilderTab Add(Node panel, Node layout) => panel.AddComponent<UIBuilderTab>(t => t._layout = layout);

    public void Init()
    {
        var reborn = Game.Instance.reborn;
        Resources.Instantiate<UIPeasantsView>(PeasantsTemplate, _layout)?.SetTarget(reborn.peasantsProducer);
        foreach (var house in reborn.houses)
        {
            var view = Resources.Instantiate<UIHouseView>(HouseTemplate, _layout);
            if (view == null) continue;
            view.Node.Name = house.key;
            view.SetTarget(house);
        }
    }
}
