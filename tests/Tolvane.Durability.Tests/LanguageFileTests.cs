/*
 * Feeds Localization language files written into the sandbox and checks the texts and warnings
 * that come back. Each test hands its text to Use, which points the static Resources.Root at the
 * sandbox and resets Localization; only then are keys looked up. Warnings are read from the
 * sandbox's log.
 */
namespace Tolvane.Game.Durability;

using Tolvane.Game.Economy;
using Tolvane.Game.Ui;

/// <summary>A malformed language file is lived with, and its warnings say where the fault stands.</summary>
public sealed class LanguageFileTests : IDisposable
{
    private readonly Sandbox _sandbox = new();

    public void Dispose() => _sandbox.Dispose();

    /// <summary>
    /// Null writes no file, so the lookup meets a missing one. The reset comes last, once root and
    /// file are in place.
    /// </summary>
    private void Use(string? text)
    {
        Resources.Root = Path.Combine(_sandbox.Dir, "data");
        Directory.CreateDirectory(Path.Combine(Resources.Root, "TextAssets"));
        if (text != null) File.WriteAllText(Path.Combine(Resources.Root, Localization.ResourcePath), text);
        Localization.Reset();
    }

    [Fact]
    public void Warnings_name_the_line_and_column_of_a_twice_standing_key_and_of_surplus_texts()
    {
        Use("key\ten\tru\r\ngold\tgold\tзолото\r\n\r\ngold\tGOLD\tЗОЛОТО\nsilver\tsilver\tсеребро\textra\n");

        // The first of the two gold records wins.
        Assert.Equal("gold", Localization.Get("gold"));
        Assert.Equal("silver", Localization.Get("silver"));
        Assert.Contains(_sandbox.Logged, m => m.Contains("TextAssets/Localization, line 4, column 1: key gold stands twice"));
        Assert.Contains(_sandbox.Logged, m => m.Contains("TextAssets/Localization, line 5, column 23: key silver has more texts than languages"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("\0\u0001\u0002")]
    public void Without_a_usable_file_every_text_is_its_key(string? text)
    {
        Use(text);

        Assert.Equal("ui-buy", Localization.Get("ui-buy"));
        Assert.Equal("#ERROR", Localization.Get(null));
        // Stepping through no languages stays put rather than failing.
        Assert.Equal(Localization.CurrentCode, Localization.SetNextLanguagePack());
    }
}
