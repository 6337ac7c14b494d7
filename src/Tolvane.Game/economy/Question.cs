namespace Tolvane.Game.Economy;
/// <summary>
/// A dialog the model puts to the player: the text under a title (the game's name when none), the
/// answers offered, what an answer does, and whether its Yes cannot be undone (shown red).
/// </summary>
public sealed record Question(string Message, DialogButton Buttons, Action<DialogButton>? Answered = null,
    string? Title = null, bool Destructive = false);
