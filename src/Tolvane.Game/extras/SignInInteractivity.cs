namespace Tolvane.Game.Extras;
/// <summary>Whether a sign-in may ask the player.</summary>
public enum SignInInteractivity
{
    NoPrompt,
    CanPromptOnce,
}
