namespace Tolvane.Game.Ui;

using Tolvane.Game.Economy;

/// <summary>
/// The words of an icon-only control: the text of <see cref="Key"/>, shown by the
/// <see cref="UITooltipLayer"/> while the mouse rests on the control (or on anything inside it).
/// </summary>
public sealed class UITooltip : Component
{
    public string Key { get; private set; } = "";

    /// <summary>Text after the key's, such as the control's hotkey ("(1)").</summary>
    public string Suffix { get; private set; } = "";

    /// <summary>Gives the control on <paramref name="node"/> the words of <paramref name="key"/>, then <paramref name="suffix"/>.</summary>
    public static UITooltip Create(Node node, string key, string suffix = "") =>
        node.AddComponent<UITooltip>(t => (t.Key, t.Suffix) = (key, suffix));

    public string Text => Localization.Get(Key) + Suffix;
}
