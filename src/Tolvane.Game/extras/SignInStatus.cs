namespace Tolvane.Game.Extras;
/// <summary>Outcome of a sign-in to game services.</summary>
public enum SignInStatus
{
    Success = 0,
    UiSignInRequired = 1,
    DeveloperError = 2,
    NetworkError = 3,
    InternalError = 4,
    Canceled = 5,
    AlreadyInProgress = 6,
    Failed = 7,
    NotAuthenticated = 8,
}
