namespace Tolvane.Game.Extras;

using Tolvane.Game.Session;

/// <summary>Sets up the game-services platform and signs in to it.</summary>
public static class GameServicesUtility
{
    /// <summary>Signed in during this program's run; never returns to false within it (a restore keeps it).</summary>
    public static bool Signed
    {
        get => GameRun.Current.Program.Get<SignIn>().Signed;
        private set => GameRun.Current.Program.Get<SignIn>().Signed = value;
    }

    /// <summary>Activates the local game services; signs in silently when an earlier sign-in succeeded.</summary>
    public static void Init()
    {
        SocialPlatform.Activate(new LocalGameServices(DataFolder.Resolve()));
        if (PlayerPrefManager.AutoLoginGameServices.Value) Login();
    }

    /// <summary>Signs in without a prompt; when the platform wants the player, tries once more allowed to prompt.</summary>
    public static void Login()
    {
        SocialPlatform.Active?.Authenticate(SignInInteractivity.NoPrompt, status =>
        {
            if (status == SignInStatus.UiSignInRequired)
                SocialPlatform.Active?.Authenticate(SignInInteractivity.CanPromptOnce, HandleResult);
            else
                HandleResult(status);
        });
    }

    // A prompted attempt that again asks for the player ends here as a failure, never in a loop.
    private static void HandleResult(SignInStatus status)
    {
        if (status == SignInStatus.Success)
        {
            PlayerPrefManager.AutoLoginGameServices.Value = true;
            Signed = true;
        }
        else
        {
            Log.Warning($"Game services sign-in failed: {status}");
        }
    }

    private sealed class SignIn
    {
        public bool Signed;
    }
}
