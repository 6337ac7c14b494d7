namespace Tolvane.Game;

/// <summary>
/// What the economy model tells the main screen: readouts, the pickaxe, dialogs and sounds. Every call
/// does nothing when no screen exists, so the model runs headless.
/// </summary>
public static class Feedback
{
    public static void SetGoldText(string text)
    {
    }

    public static void SetMatText(string text)
    {
    }

    public static void SetGemsText(string text)
    {
    }

    public static void SetAchievementsText(int trophies)
    {
    }

    public static void SetGoldIncomeText(string text)
    {
    }

    public static void SetGoldPerClickText(string text)
    {
    }

    /// <summary>Binds the main screen to the game once the game state is ready.</summary>
    public static void InitScreen()
    {
    }

    public static void AnimatePickaxe()
    {
    }

    /// <summary>Shows a dialog with the text as given; the callback receives the button tapped.</summary>
    public static void ShowDialog(string message, DialogButton buttons, Action<DialogButton>? callback)
    {
    }

    /// <summary>Shows a dialog with the text of a localization key.</summary>
    public static void ShowDialogL(string key, DialogButton buttons, Action<DialogButton>? callback) =>
        ShowDialog(Localization.Get(key), buttons, callback);

    public static void PlayClickError(string msg, bool localize, bool mute)
    {
    }

    public static void PlayOkaySFX()
    {
    }

    public static void PlayErrorSFX()
    {
    }
}
