namespace Tolvane.Game.Ui;

using Tolvane.Game.Economy;

/// <summary>
/// The shape shared by the click and auto-click upgrades: level, price, a note that explains the
/// upgrade, and a buy button; the outline fades with the rest of the view when it cannot be bought.
/// </summary>
public abstract class UIUpgradeView<T> : UIPricedUpgradeView<T> where T : Upgrade
{
    public Image Outline { get; private set; } = null!;

    public Text NoteText { get; private set; } = null!;

    /// <summary>
    /// A card named <paramref name="name"/> in <paramref name="column"/>: an accent outline around the
    /// title, the level, the buy button, the note under them across the card's width and the payback line.
    /// </summary>
    protected static TView CreateCard<TView>(Node column, string name, string titleKey) where TView : UIUpgradeView<T>, new()
    {
        var body = ViewKit.OutlinedCard(column, name, 216 + UIPaybackLine.Height, out var outline);
        return body.Node.Parent!.AddComponent<TView>(v => v.Build(body.Node, outline, titleKey));
    }

    private void Build(Node body, Image outline, string titleKey)
    {
        Outline = outline;
        var title = ViewKit.Localized(body, "Title", titleKey, ViewKit.Title, style: FontStyle.Bold);
        ViewKit.Span(title, TextLeft, 8, 14, 46);
        // The note runs under the button, across the card's width.
        NoteText = ViewKit.Text(body, "Note", ViewKit.Small, Alignment.UpperLeft, ViewKit.Muted);
        NoteText.Overflow = TextOverflow.Overflow;
        ViewKit.Span(NoteText, TextLeft, 104, TextLeft, 104);
        BuildPricedParts(body, ownedTop: 54, buttonTop: 12, paybackTop: 208);
    }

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
