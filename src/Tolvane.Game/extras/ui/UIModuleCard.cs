namespace Tolvane.Game.Extras.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras;
using Tolvane.Game.Ui;

/// <summary>A module's card on the settings screen: its icon, its title and an information button.</summary>
public sealed class UIModuleCard : UIViewComponent<Module>
{
    public Image _icon = null!;
    public UILocalization _titleText = null!;
    public Button _infoButton = null!;

    protected override void Awake()
    {
        _infoButton.OnClick.AddListener(ShowInfo);
    }

    protected override void OnTargetChange()
    {
        _icon.Sprite = ResourcesManager.GetAchievementIcon(_target!.Icon);
    }

    protected override void UpdateView()
    {
        _titleText.SetKey(_target!.Key);
        _titleText.UpdateLocalizationValue(Localization.CurrentCode);
    }

    protected override void ClearView()
    {
    }

    private void ShowInfo()
    {
        if (_target == null) return;
        UI.Instance?.MessageBox.ShowDialog(Localization.Get(_target.Key + "_note") + "\n\n" + Localization.Get("ui-module_warning"),
            DialogButton.OK, null, Localization.Get(_target.Key));
    }
}
