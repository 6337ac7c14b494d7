namespace Tolvane.Game.Ui;
/// <summary>
/// The text widget a localized label writes to, found on first use and kept; while none is found,
/// only the first lookup warns.
/// </summary>
internal sealed class LabelSlot
{
    private Text? _text;
    private bool _warned;

    public Text? Find(Node node)
    {
        if (_text == null) _text = TextLookup.FindTextComponent(node, !_warned);
        _warned |= _text == null;
        return _text;
    }
}
