/*
 * Checks text lookup, the choice and storing of the language, and the labels that follow it. A
 * UiFixture supplies the language file, the system language and the stored choice; without a file
 * argument the game's own texts are used. Localization is static, so each test sets up its own
 * fixture before asking it for anything. Labels are checked both while visible and after being
 * hidden during a language change.
 */
namespace Tolvane.Game.Tests.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Ui;

public class LocalizationTests
{
    /// <summary>
    /// Tab-separated: the header names the languages and each later line starts with its key.
    /// </summary>
    private const string File2 = "key\ten\tru\nhello\tHello\tПривет\nfmt\tGot {0}!\tЕсть {0}!\n";

    /// <summary>
    /// The cases cover a carriage return that must not stick to the last column, a line with a key
    /// alone, and a line with no Russian text. A missing text gives back the key, and keys are
    /// case-sensitive, so hello does not find Hello.
    /// </summary>
    [Theory]
    [InlineData("key\ten\tru\nhello\tHello\tПривет\n", "en", "hello", "Hello")]
    [InlineData("key\ten\tru\r\nhello\tHello\tПривет\r\n", "en", "hello", "Hello")]
    [InlineData("key\ten\tru\r\nhello\tHello\tПривет\r\n", "ru", "hello", "Привет")]
    [InlineData("key\ten\tru\nlonely\nhello\tHello\tПривет\n", "en", "lonely", "lonely")]
    [InlineData("key\ten\tru\nhalf\tOnly English\n", "en", "half", "Only English")]
    [InlineData("key\ten\tru\nhalf\tOnly English\n", "ru", "half", "half")]
    [InlineData("key\ten\tru\nfmt\tGot {0}!\tЕсть {0}!\n", "en", "fmt", "Got {0}!")]
    [InlineData("key\ten\tru\nHello\tHello\tПривет\n", "en", "hello", "hello")]
    public void Lookup_follows_the_file(string file, string lang, string key, string expected)
    {
        using var fx = new UiFixture(file, storedLang: lang);
        Assert.Equal(expected, Localization.Get(key));
    }

    [Fact]
    public void Null_key_and_format()
    {
        using var fx = new UiFixture(File2);
        Assert.Equal("#ERROR", Localization.Get(null));
        Assert.Equal("Got 12!", Localization.GetFormat("fmt", "12"));
        // This is neither a known key nor a valid format string: string.Format would throw on the
        // open brace, but the text must come back unchanged.
        Assert.Equal("{x", Localization.GetFormat("{x"));
    }

    /// <summary>
    /// A stored choice wins over the system language, and a system language without a pack, such as
    /// de, falls back to en.
    /// </summary>
    [Theory]
    [InlineData("de", null, "en")]
    [InlineData("ru", null, "ru")]
    [InlineData("en", null, "en")]
    [InlineData("ru", "en", "en")]
    [InlineData("en", "ru", "ru")]
    public void Start_language_from_system_and_stored_choice(string system, string? stored, string expected)
    {
        using var fx = new UiFixture(File2, system, stored);
        Assert.Equal(expected, Localization.CurrentCode);
    }

    [Fact]
    public void Stepping_cycles_and_stores_the_code()
    {
        using var fx = new UiFixture(File2, storedLang: "en");
        // With two languages both directions wrap around: forward goes from ru back to en, and
        // backward from en to ru. The new code is stored as well.
        Assert.Equal("ru", Localization.SetNextLanguagePack());
        Assert.Equal("Привет", Localization.Get("hello"));
        Assert.Equal("en", Localization.SetNextLanguagePack());
        Assert.Equal("en", fx.Stored("lang"));
        Assert.Equal("ru", Localization.SetPrevLanguagePack());
        Assert.Equal("ru", fx.Stored("lang"));
    }

    [Fact]
    public void Stored_code_without_a_pack_shows_keys_and_is_not_rewritten()
    {
        // Unlike an unknown system language, an unknown stored one is kept as the current code,
        // with no fallback to en.
        using var fx = new UiFixture(File2, storedLang: "fr");
        Assert.Equal("fr", Localization.CurrentCode);
        Assert.Equal("hello", Localization.Get("hello"));
        // From an unknown code the first forward step lands on the first language.
        Assert.Equal("en", Localization.SetNextLanguagePack());
        Assert.Equal("Hello", Localization.Get("hello"));
    }

    [Fact]
    public void Mixed_label_keeps_its_value_and_follows_the_language()
    {
        using var fx = new UiFixture(File2, storedLang: "en");
        var label = TextNode("L", fx.Host.Root).AddComponent<UILocalizedText>(t =>
            t.WithFormat("{0}: {1}", LocalizedTextArgument.Key("hello"), LocalizedTextArgument.Plain()));
        // The format has a single plain slot, so the surplus 99 does not show, and the later call
        // replaces the 5 with 7.
        label.SetValues(5, 99);
        label.SetValues(7);
        Assert.Equal("Hello: 7", label.Label!.Content);
        Localization.SetLanguage("ru");
        Assert.Equal("Привет: 7", label.Label!.Content);
        // Only the key argument changes and the 7 stays. The {0} inside the looked-up text is not
        // filled in again, so it appears as written.
        label.SetKeys("fmt");
        Assert.Equal("Есть {0}!: 7", label.Label!.Content);
    }

    [Fact]
    public void Hidden_labels_catch_up_when_shown()
    {
        using var fx = new UiFixture(File2, storedLang: "en");
        var shown = TextNode("Shown", fx.Host.Root).AddComponent<UILocalization>(l => l.WithKey("hello"));
        var hiddenNode = TextNode("Hidden", fx.Host.Root);
        var hidden = hiddenNode.AddComponent<UILocalization>(l => l.WithKey("hello"));
        hiddenNode.SetActive(false);
        Assert.Equal("Hello", hidden.Label!.Content);

        Localization.SetLanguage("ru");
        Assert.Equal("Привет", shown.Label!.Content);
        // An inactive label keeps its old text through the language change and reads the new one
        // on being activated.
        Assert.Equal("Hello", hidden.Label!.Content);
        hiddenNode.SetActive(true);
        Assert.Equal("Привет", hidden.Label!.Content);
    }

    /// <summary>
    /// Gives the node its Text before a label component is added, so the label has something to
    /// write to.
    /// </summary>
    private static Node TextNode(string name, Node parent)
    {
        var node = new Node(name, parent);
        node.AddComponent<Text>();
        return node;
    }

    [Fact]
    public void The_game_file_has_both_languages()
    {
        using var fx = new UiFixture(storedLang: "ru");
        Assert.Equal(["en", "ru"], Localization.SupportedLanguages);
        // A missing key would come back as gold itself, so any other result proves that the entry
        // exists.
        Assert.NotEqual("gold", Localization.Get("gold"));
    }

    /// <summary>
    /// Russian chooses by the last digit, except that 11 to 14 take the many form: 21 goes with 1
    /// and 54 with 3, but 112 ends in 12 and goes with 60. In English only 1 is singular, so 21 is
    /// plural.
    /// </summary>
    [Theory]
    [InlineData("ru", 1, "за 1 тик")]
    [InlineData("ru", 3, "за 3 тика")]
    [InlineData("ru", 11, "за 11 тиков")]
    [InlineData("ru", 14, "за 14 тиков")]
    [InlineData("ru", 21, "за 21 тик")]
    [InlineData("ru", 54, "за 54 тика")]
    [InlineData("ru", 60, "за 60 тиков")]
    [InlineData("ru", 112, "за 112 тиков")]
    [InlineData("en", 1, "per 1 tick")]
    [InlineData("en", 21, "per 21 ticks")]
    [InlineData("en", 60, "per 60 ticks")]
    public void Counted_phrases_take_the_plural_form_of_the_language(string lang, long count, string expected)
    {
        using var fx = new UiFixture(storedLang: lang);
        Assert.Equal(expected, Localization.GetCounted("ui-per_ticks", count));
    }
}
