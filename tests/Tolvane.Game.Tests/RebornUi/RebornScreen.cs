using Tolvane.Game.Tests.Views;

namespace Tolvane.Game.Tests.RebornUi;

using Tolvane.Game.Economy;
using Tolvane.Game.Ui;

/// <summary>
/// The whole main screen of a fresh game with the privacy policy accepted, and the chapter-two tab open
/// on one of its sub-tabs; taps go through the headless input path by widget name.
/// </summary>
internal sealed class RebornScreen : IDisposable
{
    private readonly MainScreenScene _scene = new();

    public RebornScreen()
    {
        Assert.True(_scene.Tap("PrivacyPolicy", "Panel/Card/Buttons/Accept"));
        Assert.True(_scene.Tap("TabReborn"));
    }

    public HeadlessHost Host => _scene.Host;

    public Tolvane.Game.Reborn.Reborn Reborn => Game.Instance.reborn;

    /// <summary>Shows the sub-tab <paramref name="name"/> ("builder", "lumberjack", ...).</summary>
    public void Open(string name)
    {
        Assert.True(_scene.Tap("Sub_" + name));
        Host.Step();
    }

    /// <summary>Taps <paramref name="child"/> below the node <paramref name="name"/>; true when a handler took it.</summary>
    public bool Tap(string name, string child = "") => _scene.Tap(name, child);

    public Node Node(string name) => Host.FindNode(name) ?? throw new InvalidOperationException("no node " + name);

    public T View<T>(string name) where T : Component => Node(name).GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} on {name}");

    /// <summary>The text shown by the label at <paramref name="path"/> below <paramref name="name"/>.</summary>
    public string Text(string name, string path) =>
        (Node(name).Find(path) ?? throw new InvalidOperationException($"no {path} below {name}")).GetComponent<Text>()!.Content;

    /// <summary>The notices (error feedback) shown a few frames on; a notice takes a frame or two to appear.</summary>
    public List<string> Notices()
    {
        Host.Step(4);
        return [.. Scene.FindComponents<UIPopupItem>().Select(p => p.label.Content)];
    }

    public void Dispose() => _scene.Dispose();
}
