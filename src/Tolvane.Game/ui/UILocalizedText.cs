namespace Tolvane.Game.Ui;

using Tolvane.Game.Economy;

/// <summary>
/// A label that shows a composite format filled with arguments; each argument is either a
/// localization key (its text is shown, following the language) or a plain value set by code. The
/// format is fixed, or itself the text of a key (and then follows the language too).
/// </summary>
public sealed class UILocalizedText : Component
{
    private string _abstractFormat = "{0}";
    private string? _formatKey;
    private LocalizedTextArgument[] _arguments = [LocalizedTextArgument.Plain()];
    private object?[] _values = [];
    private bool _initialized;
    private string _code = "";
    private string? _applied;

    private readonly LabelSlot _label = new();

    /// <summary>The text shown now (empty without a text widget).</summary>
    public string Shown => Label?.Content ?? "";

    /// <summary>The text widget written to: on this node, else the first among its children.</summary>
    public Text? Label => _label.Find(Node);


    /// <summary>Sets the format and its arguments before the label first shows (a builder's editor values).</summary>
    public UILocalizedText WithFormat(string format, params LocalizedTextArgument[] arguments)
    {
        _abstractFormat = format;
        _formatKey = null;
        _arguments = arguments;
        _initialized = false;
        return this;
    }

    /// <summary>Like <see cref="WithFormat"/>, with the format the text of <paramref name="formatKey"/> in the language of the moment.</summary>
    public UILocalizedText WithFormatKey(string formatKey, params LocalizedTextArgument[] arguments)
    {
        WithFormat("", arguments);
        _formatKey = formatKey;
        return this;
    }

    /// <summary>Fills the plain arguments, in order, with the given values and redraws.</summary>
    public void SetValues(params object?[] argValues)
    {
        Init();
        var next = 0;
        var changed = false;
        for (var i = 0; i < _arguments.Length && next < argValues.Length; i++)
        {
            if (_arguments[i].IsKey) continue;
            var value = Convert.ToString(argValues[next++], System.Globalization.CultureInfo.InvariantCulture) ?? "";
            changed |= !Equals(_values[i], value);
            _arguments[i].Value = value;
            _values[i] = value;
        }
        // Readouts are set far more often than their text changes: format only when it does, or
        // when something else wrote the label since.
        if (changed || Label == null || !ReferenceEquals(Label.Content, _applied)) Apply();
    }

    /// <summary>Gives the key arguments, in order, new keys; then resolves every argument and redraws.</summary>
    public void SetKeys(params string[] argValues)
    {
        Init();
        var next = 0;
        for (var i = 0; i < _arguments.Length && next < argValues.Length; i++)
            if (_arguments[i].IsKey) _arguments[i].Value = argValues[next++];
        UpdateValues();
        Apply();
    }

    public void UpdateLocalizationValue(string activeCode)
    {
        Init();
        _code = activeCode;
        UpdateValues();
        Apply();
    }

    protected override void Awake()
    {
        VisibleLabels.Follow();
        Init();
        UpdateValues();
    }

    protected override void OnEnable()
    {
        var current = Localization.CurrentCode;
        if (current != _code) UpdateLocalizationValue(current);
    }

    private void Init()
    {
        if (_initialized) return;
        _ = Label;
        _values = new object?[_arguments.Length];
        _initialized = true;
    }

    private void UpdateValues()
    {
        for (var i = 0; i < _arguments.Length; i++)
            _values[i] = _arguments[i].IsKey ? Localization.Get(_arguments[i].Value) : _arguments[i].Value;
    }

    private void Apply()
    {
        if (Label == null) return;
        Label.Content = Localization.Format(_formatKey == null ? _abstractFormat : Localization.Get(_formatKey), _values);
        _applied = Label.Content;
    }
}
