namespace Tolvane.Game.Ui;
/// <summary>How the localized labels find the text widget they write to.</summary>
internal static class TextLookup
{
    /// <summary>The text on the node itself, else the first among its children (inactive ones included).</summary>
    public static Text? FindTextComponent(Node node, bool warn = true)
    {
        var text = node.GetComponent<Text>() ?? node.GetComponentInChildren<Text>(includeInactive: true);
        if (text == null && warn) Log.Warning("UILocalization: Text component not found");
        return text;
    }
}
