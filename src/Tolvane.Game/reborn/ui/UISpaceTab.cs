namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Economy;

/// <summary>The space tab: the star widget.</summary>
public sealed class UISpaceTab : Component
{
    public UISpaceWidget spaceWidget = null!;

    public void Init() => spaceWidget.SetTarget(Game.Instance.reborn.astronomy);
}
