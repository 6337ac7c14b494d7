namespace Tolvane.Game.Ui;
/// <summary>One argument of a <see cref="UILocalizedText"/>: a key whose text is shown, or a value shown as it is.</summary>
public sealed class LocalizedTextArgument
{
    public bool IsKey { get; private init; }

    /// <summary>The key, or the value shown; the label fills its plain arguments' values as they change.</summary>
    public string Value { get; internal set; } = "";

    public static LocalizedTextArgument Key(string key) => new() { IsKey = true, Value = key };

    public static LocalizedTextArgument Plain(string value = "") => new() { Value = value };
}
