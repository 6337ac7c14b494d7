namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Economy;

/// <summary>The builder tab: the peasant population, then one panel per house.</summary>
public sealed class UIBuilderTab : Component
{
    public const string PeasantsTemplate = "Prefabs/Reborn/Builder/UIPeasantsProducer";
    public const string HouseTemplate = "Prefabs/Reborn/Builder/UIHouseView";

    public Node layout = null!;

    public void Init()
    {
        var reborn = Game.Instance.reborn;
        Resources.Instantiate(PeasantsTemplate, layout)?.GetComponent<UIPeasantsView>()?.SetTarget(reborn.peasantsProducer);
        foreach (var house in reborn.houses)
        {
            var view = Resources.Instantiate(HouseTemplate, layout)?.GetComponent<UIHouseView>();
            if (view == null) continue;
            view.Node.Name = house.key;
            view.SetTarget(house);
        }
    }
}
