using System.Globalization;

namespace Tolvane.Game.Economy;

using Tolvane.Game.Extras;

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

    private static readonly Dictionary<string, string> _sysLangCodes = new()
    {
        ["ru"] = "ru",
        ["en"] = "en",
    };

    private static Dictionary<string, Dictionary<string, string>> _packs = [];
    private static Dictionary<string, string> _dict = [];
    private static List<string> _supportedLanguages = [];
    private static string _currentCode = _defaultLanguageCode;
    private static int _currentCodeIndex = -1;
    private static bool _initialized;

    /// <summary>
    /// Raised with the code after every switch of language (also the first, when the table loads); the
    /// screen relabels its visible texts. Kept across <see cref="Reset"/>: it wires the program, not a run.
    /// </summary>
    public static event Action<string>? LanguageApplied;

    /// <summary>The language codes in the order of the file's header.</summary>
    public static IReadOnlyList<string> SupportedLanguages
    {
        get
        {
            EnsureInitialized();
            return _supportedLanguages;
        }
    }

    public static string CurrentCode
    {
        get
        {
            EnsureInitialized();
            return _currentCode;
        }
    }

    /// <summary>The current language's text for the key; the key itself when it has none; "#ERROR" for null.</summary>
    public static string Get(string? key)
    {
        EnsureInitialized();
        if (key == null) return "#ERROR";
        return _dict.TryGetValue(key, out var text) ? text : key;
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
    public static void Reset()
    {
        _initialized = false;
        _packs = [];
        _dict = [];
        _supportedLanguages = [];
        _currentCode = _defaultLanguageCode;
        _currentCodeIndex = -1;
    }

    private static string Step(int direction)
    {
        EnsureInitialized();
        var count = _supportedLanguages.Count;
        if (count == 0) return _currentCode;
        _currentCodeIndex = direction > 0
            ? (_currentCodeIndex + 1) % count
            : (_currentCodeIndex + count - 1) % count;
        var code = _supportedLanguages[_currentCodeIndex];
        ApplyLanguage(code);
        return code;
    }

    private static void EnsureInitialized()
    {
        if (_initialized) return;
        _initialized = true;
        Parse(Resources.LoadText(ResourcePath));
        var defaultCode = _sysLangCodes.GetValueOrDefault(Application.SystemLanguage, _defaultLanguageCode);
        var store = KeyValueStore.Shared;
        _currentCode = store.HasKey(PlayerPrefManager.LocalizationKey)
            ? store.GetString(PlayerPrefManager.LocalizationKey)
            : defaultCode;
        _currentCodeIndex = _supportedLanguages.IndexOf(_currentCode);
        ApplyLanguage(_currentCode);
    }

    private static void Parse(string? text)
    {
        _packs = [];
        _supportedLanguages = [];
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
                    _supportedLanguages.Add(fields[k]);
                    _packs[fields[k]] = [];
                }
                continue;
            }
            if (fields.Length < 2) continue;
            var key = fields[0];
            for (var k = 1; k < fields.Length; k++)
            {
                if (k > _supportedLanguages.Count)
                {
                    var column = fields.Take(k).Sum(f => f.Length + 1) + 1;
                    Log.Warning($"Localization: {ResourcePath}, line {number}, column {column}: key {key} has more texts than languages");
                    break;
                }
                if (!_packs[_supportedLanguages[k - 1]].TryAdd(key, fields[k]))
                    Log.Warning($"Localization: {ResourcePath}, line {number}, column 1: key {key} stands twice; the first text is kept");
            }
        }
    }

    private static void ApplyLanguage(string code)
    {
        if (!_packs.TryGetValue(code, out var pack))
        {
            Log.Error("Localization: pack not found [" + code + "]");
            return;
        }
        _currentCode = code;
        _dict = pack;
        LanguageApplied?.Invoke(code);
        KeyValueStore.Shared.SetString(PlayerPrefManager.LocalizationKey, code);
    }
}
