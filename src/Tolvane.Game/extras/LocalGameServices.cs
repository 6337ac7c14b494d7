using System.Text.Json;

namespace Tolvane.Game.Extras;
/// <summary>
/// Game services kept on this machine: a local profile to sign in to, achievement progress and
/// leaderboard scores, stored in one file of the data folder. Nothing leaves the machine.
/// </summary>
public sealed class LocalGameServices
{
    public const string FileName = "game_services.json";

    // Leaderboards on which the lower score ranks higher.
    private static readonly string[] LowerIsBetter =
    [
        GameServicesIds.leaderboard_completed_prestige_with_the_least_number_of_purchased_producers,
    ];

    private static readonly JsonSerializerOptions JsonOptions = new() { WriteIndented = true };

    private readonly string _path;
    private readonly LocalGameServicesState _state;

    public LocalGameServices(string dataFolder)
    {
        _path = Path.Combine(dataFolder, FileName);
        _state = Load(_path);
    }

    /// <summary>While set, every sign-in answers with a network error.</summary>
    public bool Offline { get; set; }

    public bool Authenticated { get; private set; }

    public IReadOnlyDictionary<string, double> Achievements => _state.Achievements;

    public IReadOnlyDictionary<string, LeaderboardEntry> Leaderboards => _state.Leaderboards;

    /// <summary>
    /// Signs in. Without a prompt only an existing local profile signs in; a prompt creates the
    /// profile (the local stand-in for the player confirming an account).
    /// </summary>
    public void Authenticate(SignInInteractivity interactivity, Action<SignInStatus> callback)
    {
        SignInStatus status;
        if (Offline) status = SignInStatus.NetworkError;
        else if (_state.HasProfile || interactivity == SignInInteractivity.CanPromptOnce) status = SignInStatus.Success;
        else status = SignInStatus.UiSignInRequired;

        if (status == SignInStatus.Success)
        {
            Authenticated = true;
            if (!_state.HasProfile)
            {
                _state.HasProfile = true;
                Save();
            }
        }
        callback(status);
    }

    /// <summary>Keeps the highest progress reported for an achievement; ignored while signed out.</summary>
    public void ReportProgress(string achievementId, double percent)
    {
        if (!Authenticated) return;
        if (_state.Achievements.TryGetValue(achievementId, out var old) && old >= percent) return;
        _state.Achievements[achievementId] = percent;
        Save();
    }

    /// <summary>Keeps the latest and the best score of a leaderboard; ignored while signed out.</summary>
    public void ReportScore(long score, string leaderboardId)
    {
        if (!Authenticated) return;
        if (!_state.Leaderboards.TryGetValue(leaderboardId, out var entry))
        {
            entry = new LeaderboardEntry { Best = score };
            _state.Leaderboards[leaderboardId] = entry;
        }
        else if (LowerIsBetter.Contains(leaderboardId) ? score < entry.Best : score > entry.Best)
        {
            entry.Best = score;
        }
        entry.Last = score;
        entry.Reports++;
        Save();
    }

    private static LocalGameServicesState Load(string path)
    {
        try
        {
            if (!File.Exists(path)) return new LocalGameServicesState();
            return JsonSerializer.Deserialize<LocalGameServicesState>(File.ReadAllText(path)) ?? new LocalGameServicesState();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"Game services file unreadable, starting empty: {e.Message}");
            return new LocalGameServicesState();
        }
    }

    private void Save()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            var temp = _path + ".tmp";
            File.WriteAllText(temp, JsonSerializer.Serialize(_state, JsonOptions));
            File.Move(temp, _path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"WriteToFile failed with: {e.Message}");
        }
    }
}
