namespace Tolvane.Game.Economy;
/// <summary>
/// An action the model refused, for the error feedback: the message (a key when <see cref="Localize"/>,
/// else the text itself) and whether the error sound stays silent.
/// </summary>
public readonly record struct Refusal(string Message, bool Localize = true, bool Mute = false);
