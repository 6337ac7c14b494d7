namespace Tolvane.Game.Ui;

using Tolvane.Game.Economy;

/// <summary>A label that shows the text of one localization key in the current language.</summary>
public sealed class UILocalization : Component
{
    private string _key = "";
    private string _code = "";

    private readonly LabelSlot _label = new();

    /// <summary>The text shown now (empty without a text widget).</summary>
    public string Shown => Label?.Content ?? "";

    /// <summary>The text widget written to: on this node, else the first among its children.</summary>
    public Text? Label => _label.Find(Node);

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
        if (Label != null) Label.Content = Localization.Get(_key);
    }

    protected override void Awake()
    {
        VisibleLabels.Follow();
        _ = Label;
    }

    protected override void OnEnable()
    {
        var current = Localization.CurrentCode;
        if (current != _code) UpdateLocalizationValue(current);
    }
}
