namespace Tolvane.Game.Economy;
/// <summary>The buttons a dialog can show; a set of flags.</summary>
[Flags]
public enum DialogButton
{
    Nothing = 0,
    OK = 1,
    Cancel = 2,
    Yes = 4,
    No = 8,
    Abort = 16,
    Retry = 32,
    Accept = 64,
    OKCancel = OK | Cancel,
    YesNo = Yes | No,
    YesNoCancel = Yes | No | Cancel,
    YesCancel = Yes | Cancel,
    RetryCancel = Retry | Cancel,
}
