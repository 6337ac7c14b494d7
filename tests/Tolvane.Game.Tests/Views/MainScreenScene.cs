using System.Numerics;

namespace Tolvane.Game.Tests.Views;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras;
using Tolvane.Game.Session;
using Tolvane.Game.Ui;

/// <summary>
/// The whole main screen of a fresh install, headless, in English, with taps that reach widgets by
/// name and scroll their list until they are in view, as a player would.
/// </summary>
internal sealed class MainScreenScene : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tolvane-views-").FullName;

    /// <param name="content">A content folder in place of the packaged one.</param>
    /// <param name="save">A save file to start from in place of a new game.</param>
    public MainScreenScene(string? content = null, string? save = null)
    {
        Host = new HeadlessHost();
        DataFolder.Override(_dir);
        Resources.Reset();
        if (content != null) Resources.Root = content;
        if (save != null) File.Copy(save, Path.Combine(_dir, "save"));
        Application.SystemLanguage = "en";
        GameRun.Start();
        MainSceneBuilder.Build();
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public Game Game => Game.Instance;

    public UIMessageBox Dialog => UI.Instance!.MessageBox;

    /// <summary>Taps <paramref name="child"/> below the first node named <paramref name="name"/>, scrolled into view.</summary>
    public bool Tap(string name, string child = "")
    {
        var node = Host.FindNode(name) ?? throw new InvalidOperationException("no node " + name);
        if (child.Length > 0) node = node.Find(child) ?? throw new InvalidOperationException($"no {child} below {name}");
        ScrollIntoView(node);
        var b = node.Bounds;
        return Host.TapAt(new Vector2(b.CenterX, b.CenterY)) != null;
    }

    /// <summary>Answers the dialog shown now with its button of that kind.</summary>
    public void Answer(DialogButton button) => Assert.True(Tap("Btn" + button));

    public void Dispose()
    {
        Host.Quit();
        GameRun.Start();
        Resources.Reset();
        DataFolder.Override(null);
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    private void ScrollIntoView(Node node)
    {
        Host.Canvas.UpdateLayout();
        var scroll = node.GetComponentInParent<ScrollRect>();
        if (scroll == null) return;
        var view = (scroll.Viewport ?? scroll.Node).Bounds;
        var b = node.Bounds;
        if (b.Y >= view.Y && b.Bottom <= view.Bottom) return;
        scroll.ScrollTo(scroll.Offset + new Vector2(0, b.Y - view.Y - 10));
        Host.Step();
        Host.Canvas.UpdateLayout();
    }
}
