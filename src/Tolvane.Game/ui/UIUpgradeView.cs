namespace Tolvane.Game.Ui;

using Tolvane.Game.Economy;

/// <summary>
/// The shape shared by the click and auto-click upgrades: level, price, a note that explains the
/// upgrade, and a buy button; the outline fades with the rest of the view when it cannot be bought.
/// </summary>
public abstract class UIUpgradeView<T> : UIPricedUpgradeView<T> where T : Upgrade
{
    public Image Outline = null!;
    public Text NoteText = null!;

    /// <summary>The explanation under the upgrade, from its description key.</summary>
    protected abstract string Note(T upgrade);

    protected override void UpdateView()
    {
        base.UpdateView();
        NoteText.Content = Note(_target!);
    }

    public override void UpdateButtonState(double gold, double mat)
    {
        base.UpdateButtonState(gold, mat);
        if (_target != null) Outline.Color = Outline.Color with { A = Group.Alpha };
    }
}
