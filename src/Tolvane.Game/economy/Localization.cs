using System.Globalization;

namespace Tolvane.Game.Economy;

using Tolvane.Game.Extras;
using Tolvane.Game.Session;

/// <summary>
/// The texts of the game by key, in the current language. The language file is a tab-separated table
/// with a header of language codes; the current code persists under the "lang" preference. Everything
/// is loaded on first use. A switch is announced by <see cref="LanguageApplied"/>, which the screen's
/// labels follow; the table itself knows no screen.
/// </summary>
public static class Localization
{
    public const string ResourcePath = "TextAssets/Localization";

    private const char _delimeter = '\t';
    private const string _defaultLanguageCode = "en";

    private static readonly IReadOnlyDictionary<string, string> _sysLangCodes = new Dictionary<string, string>
    {
        ["ru"] = "ru",
        ["en"] = "en",
    };

    /// <summary>The run's language file and the language chosen in it.</summary>
    private static Texts Loaded => GameRun.Current.Get<Texts>();

    /// <summary>
    /// Raised with the code after every switch of language (also the first, when the table loads); the
    /// screen relabels its visible texts. Its listeners belong to the run and outlast <see cref="Reset"/>.
    /// </summary>
    public static event Action<string>? LanguageApplied
    {
        add => GameRun.Current.Get<Listeners>().Applied += value;
        remove => GameRun.Current.Get<Listeners>().Applied -= value;
    }

    /// <summary>The language codes in the order of the file's header.</summary>
    public static IReadOnlyList<string> SupportedLanguages
    {
        get
        {
            EnsureInitialized();
            return Loaded.Languages;
        }
    }

    public static string CurrentCode
    {
        get
        {
            EnsureInitialized();
            return Loaded.Code;
        }
    }

    /// <summary>The current language's text for the key; the key itself when it has none; "#ERROR" for null.</summary>
    public static string Get(string? key)
    {
        EnsureInitialized();
        if (key == null) return "#ERROR";
        return Loaded.Current.TryGetValue(key, out var text) ? text : key;
    }

    /// <summary>The key's text used as a composite format for <paramref name="args"/>.</summary>
    public static string GetFormat(string? key, params object?[] args) => Format(Get(key), args);

    /// <summary>
    /// The text of a counted phrase filled with <paramref name="count"/>: the key's variant "_one", "_few"
    /// or "_many" that the current language's grammar takes for that number.
    /// </summary>
    public static string GetCounted(string key, long count) =>
        GetFormat(key + "_" + PluralForm(CurrentCode, count), count.ToString(CultureInfo.InvariantCulture));

    /// <summary>The plural form a number takes: Russian has three ("one", "few", "many"), other languages two.</summary>
    public static string PluralForm(string code, long count)
    {
        var n = Math.Abs(count);
        if (code != "ru") return n == 1 ? "one" : "many";
        if (n % 10 == 1 && n % 100 != 11) return "one";
        return n % 10 is >= 2 and <= 4 && n % 100 is < 12 or > 14 ? "few" : "many";
    }

    /// <summary>
    /// Fills a composite format. A malformed format (unbalanced braces, a placeholder beyond the
    /// arguments) is shown unfilled with a warning rather than breaking the screen.
    /// </summary>
    public static string Format(string format, object?[] args)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException e)
        {
            Log.Warning($"Localization: bad format \"{format}\": {e.Message}");
            return format;
        }
    }

    /// <summary>Switches to the language of <paramref name="code"/> and relabels every visible text.</summary>
    public static void SetLanguage(string code)
    {
        EnsureInitialized();
        ApplyLanguage(code);
    }

    /// <summary>Steps forward through the languages, cyclically; returns the new code.</summary>
    public static string SetNextLanguagePack() => Step(1);

    /// <summary>Steps back through the languages, cyclically; returns the new code.</summary>
    public static string SetPrevLanguagePack() => Step(-1);

    /// <summary>Forgets everything; the next use loads the file and the preference again (tests).</summary>
    public static void Reset() => GameRun.Current.Set(new Texts());

    private static string Step(int direction)
    {
        EnsureInitialized();
        var count = Loaded.Languages.Count;
        if (count == 0) return Loaded.Code;
        Loaded.CodeIndex = direction > 0
            ? (Loaded.CodeIndex + 1) % count
            : (Loaded.CodeIndex + count - 1) % count;
        var code = Loaded.Languages[Loaded.CodeIndex];
        ApplyLanguage(code);
        return code;
    }

    private static void EnsureInitialized()
    {
        if (Loaded.Initialized) return;
        Loaded.Initialized = true;
        Parse(Resources.LoadText(ResourcePath));
        var defaultCode = _sysLangCodes.GetValueOrDefault(Application.SystemLanguage, _defaultLanguageCode);
        var store = KeyValueStore.Shared;
        Loaded.Code = store.HasKey(PlayerPrefManager.LocalizationKey)
            ? store.GetString(PlayerPrefManager.LocalizationKey)
            : defaultCode;
        Loaded.CodeIndex = Loaded.Languages.IndexOf(Loaded.Code);
        ApplyLanguage(Loaded.Code);
    }

    private static void Parse(string? text)
    {
        Loaded.Packs = [];
        Loaded.Languages = [];
        if (text == null)
        {
            Log.Error("Localization: resource not found [" + ResourcePath + "]");
            return;
        }
        var header = true;
        // A CR LF pair ends one line; a CR or an LF alone ends one too. Numbers name lines in warnings.
        var lines = text.Replace("\r\n", "\n").Split('\r', '\n');
        for (var number = 1; number <= lines.Length; number++)
        {
            var line = lines[number - 1];
            var fields = line.Split(_delimeter);
            if (header)
            {
                if (line.Length == 0) continue;
                header = false;
                for (var k = 1; k < fields.Length; k++)
                {
                    Loaded.Languages.Add(fields[k]);
                    Loaded.Packs[fields[k]] = [];
                }
                continue;
            }
            if (fields.Length < 2) continue;
            var key = fields[0];
            for (var k = 1; k < fields.Length; k++)
            {
                if (k > Loaded.Languages.Count)
                {
                    var column = fields.Take(k).Sum(f => f.Length + 1) + 1;
                    Log.Warning($"Localization: {ResourcePath}, line {number}, column {column}: key {key} has more texts than languages");
                    break;
                }
                if (!Loaded.Packs[Loaded.Languages[k - 1]].TryAdd(key, fields[k]))
                    Log.Warning($"Localization: {ResourcePath}, line {number}, column 1: key {key} stands twice; the first text is kept");
            }
        }
    }

    private static void ApplyLanguage(string code)
    {
        if (!Loaded.Packs.TryGetValue(code, out var pack))
        {
            Log.Error("Localization: pack not found [" + code + "]");
            return;
        }
        Loaded.Code = code;
        Loaded.Current = pack;
        GameRun.Current.Get<Listeners>().Applied?.Invoke(code);
        KeyValueStore.Shared.SetString(PlayerPrefManager.LocalizationKey, code);
    }

    private sealed class Listeners
    {
        public Action<string>? Applied;
    }

    private sealed class Texts
    {
        public Dictionary<string, Dictionary<string, string>> Packs = [];
        public Dictionary<string, string> Current = [];
        public List<string> Languages = [];
        public string Code = _defaultLanguageCode;
        public int CodeIndex = -1;
        public bool Initialized;
    }
}
