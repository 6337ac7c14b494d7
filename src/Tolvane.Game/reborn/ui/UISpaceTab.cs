namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Economy;

/// <summary>The space tab: the star widget.</summary>
public sealed class UISpaceTab : Component
{
    private UISpaceWidget _spaceWidget = null!;

    /// <summary>Puts the tab on <paramref name="panel"/> with its widget in <paramref name="layout"/>.</summary>
    public static UISpaceTab Add(Node panel, Node layout) =>
        panel.AddComponent<UISpaceTab>(t => t._spaceWidget = UISpaceWidget.Create(layout));

    public void Init() => _spaceWidget.SetTarget(Game.Instance.reborn.astronomy);
}
