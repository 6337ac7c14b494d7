using Tolvane.Game.Tests.Extras;

namespace Tolvane.Game.Tests.Views;

using Tolvane.Game.Economy;
using Tolvane.Game.Ui;
using Tolvane.Game.Extras.Ui;

/// <summary>
/// A new game in a temporary data folder with the dialog and the notices of the extras fixture, in
/// English, and a tall column at the top of the screen into which a test builds the views it taps.
/// </summary>
internal sealed class ViewsScene : IDisposable
{
    public ViewsScene()
    {
        Fx = new ExtrasFixture();
        Application.SystemLanguage = "en";
        Column = new Node("Column", Fx.Host.Root);
        Column.RectTransform.Place(0, 0, 600, 4000);
        ViewKit.Column(Column, 12, Padding.All(4));
    }

    public ExtrasFixture Fx { get; }

    public HeadlessHost Host => Fx.Host;

    public Game Game => Game.Instance;

    public Node Column { get; }

    /// <summary>Taps a widget by its path and tells whether a handler took the tap.</summary>
    public bool Tap(string path) => Host.Tap(path) != null;

    public static string Shown(Component label) => ViewKit.Label(label).Content;

    /// <summary>What the label at <paramref name="path"/> below <paramref name="view"/> shows, as a player reads it there.</summary>
    public static string Shown(Component view, string path) => view.Node.Find(path)!.GetComponent<Text>()!.Content;

    public void Dispose() => Fx.Dispose();
}
