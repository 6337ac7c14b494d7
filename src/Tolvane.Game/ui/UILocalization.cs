namespace Tolvane.Game;

/// <summary>A label that shows the text of one localization key in the current language.</summary>
public sealed class UILocalization : Component
{
    private string _key = "";
    private string _code = "";

    /// <summary>The text shown now.</summary>
    public string Shown { get; private set; } = "";

    public string Key => _key;

    /// <summary>Sets the key before the label first shows (what a builder does in place of an editor).</summary>
    public UILocalization WithKey(string key)
    {
        _key = key;
        return this;
    }

    /// <summary>Records the key and shows its text at once.</summary>
    public void SetKey(string key)
    {
        _key = key;
        UpdateLocalizationValue(_code);
    }

    public void UpdateLocalizationValue(string activeCode)
    {
        _code = activeCode;
        Shown = Localization.Get(_key);
    }

    protected override void OnEnable()
    {
        var current = Localization.CurrentCode;
        if (current != _code) UpdateLocalizationValue(current);
    }
}
