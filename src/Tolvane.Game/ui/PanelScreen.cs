namespace Tolvane.Game.Ui;

using Tolvane.Game.Beyond;

/// <summary>
/// A panel over the main screen, declared in <see cref="ScreenRegistry"/>: a layer that lets taps and
/// keys through, or a modal panel (<see cref="IModalPanel"/>) that takes them all while it is up. A
/// modal panel's cover is put under its content here, and the hotkeys send it only Esc and its own key.
/// Panels lie directly on the screen, in the registry's order: a later one draws over an earlier one.
/// </summary>
public sealed class PanelScreen
{
    private readonly Func<Node, Component> _build;
    private readonly Func<Node, Component?> _find;
    private readonly Action<Component>? _open;

    private PanelScreen(string name, Func<Node, Component> build, Func<Node, Component?> find, Action<Component>? open, Hotkey? key)
    {
        Name = name;
        _build = build;
        _find = find;
        _open = open;
        Key = key;
    }

    public string Name { get; }

    /// <summary>The key that opens the panel (and closes it again while it is the topmost), if any.</summary>
    public Hotkey? Key { get; }

    public bool Modal => _open != null;

    /// <summary>A layer over the screen that takes no input of its own.</summary>
    public static PanelScreen Layer<T>(string name, Func<Node, T> build) where T : Component =>
        new(name, build, Finder<T>(), null, null);

    /// <summary>
    /// A modal panel; <paramref name="open"/> shows it on its own, as its key does (the game's own
    /// callers open it where they are, a button, the advertisement service).
    /// </summary>
    public static PanelScreen ModalOf<T>(string name, Func<Node, T> build, Action<T> open, Hotkey? key = null)
        where T : Component, IModalPanel =>
        new(name, build, Finder<T>(), widget => open((T)widget), key);

    /// <summary>Builds the panel on <paramref name="screen"/>; a modal one gets a cover that takes every tap meant for what lies under it.</summary>
    public Component Build(Node screen)
    {
        var widget = _build(screen);
        if (widget.Node.Parent != screen) throw new InvalidOperationException($"the panel {Name} must lie directly on the screen");
        if (widget is IModalPanel { ModalRoot: { } shown }) Cover(shown);
        return widget;
    }

    /// <summary>The panel's widget on <paramref name="screen"/>, or none.</summary>
    public Component? Find(Node screen) => _find(screen);

    /// <summary>The modal panel on <paramref name="screen"/> when it is up now, or none.</summary>
    public IModalPanel? OpenOn(Node screen) => Modal && Find(screen) is IModalPanel { IsOpen: true } panel ? panel : null;

    /// <summary>Shows the modal panel on <paramref name="screen"/>; false when it is no modal panel or is not there.</summary>
    public bool Open(Node screen)
    {
        if (_open == null || Find(screen) is not { } widget) return false;
        _open(widget);
        return true;
    }

    private static Func<Node, Component?> Finder<T>() where T : Component =>
        screen =>
        {
            foreach (var child in screen.Children)
                if (child.GetComponent<T>() is { } widget) return widget;
            return null;
        };

    // Clear and below everything else of the panel: it draws nothing, but no tap passes it.
    private static void Cover(Node shown)
    {
        var cover = new Node("ModalCover", shown);
        cover.SetSiblingIndex(0);
        cover.RectTransform.Stretch();
        cover.AddComponent<Image>().Color = Color.Clear;
    }
}
