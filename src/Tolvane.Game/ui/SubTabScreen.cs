namespace Tolvane.Game.Ui;
/// <summary>
/// A sub-tab of the chapter-two tab, declared in <see cref="ScreenRegistry"/>. Its id names its icon
/// ("tab_ID"), its title ("rb_tab_ID"), its button ("Sub_ID") and its panel ("Reborn_ID"); its name is
/// the title in English, which the desktop's --tab flag takes (with the id, the flag's older name).
/// The declaration puts the sub-tab's widget on its panel and runs the widget's init once the game
/// state is ready, so no sub-tab can be left without either.
/// </summary>
public sealed class SubTabScreen
{
    private readonly Func<Node, Node, Component> _attach;
    private readonly Action<Component>? _init;

    private SubTabScreen(string id, string name, Func<Node, Node, Component> attach, Action<Component>? init)
    {
        Id = id;
        Name = name;
        _attach = attach;
        _init = init;
    }

    public string Id { get; }

    public string Name { get; }

    public string Icon => IconOf(Id);

    public string TitleKey => TitleKeyOf(Id);

    public string Button => "Sub_" + Id;

    public string Panel => "Reborn_" + Id;

    /// <summary>The icon of the sub-tab <paramref name="id"/>, which its panels may show too.</summary>
    public static string IconOf(string id) => "tab_" + id;

    /// <summary>The key of the title of the sub-tab <paramref name="id"/>, which its panels may show too.</summary>
    public static string TitleKeyOf(string id) => "rb_tab_" + id;

    /// <summary>
    /// Declares a sub-tab whose widget <typeparamref name="T"/> <paramref name="add"/> puts on its panel
    /// (first node), to fill the panel's scrolled column (second); <paramref name="init"/> is the
    /// widget's init (none only for a widget that builds itself when first shown).
    /// </summary>
    public static SubTabScreen Of<T>(string id, string name, Func<Node, Node, T> add, Action<T>? init) where T : Component =>
        new(id, name, add, init == null ? null : widget => init((T)widget));

    /// <summary>Puts the widget on <paramref name="panel"/>, with <paramref name="column"/> to fill.</summary>
    public Component Attach(Node panel, Node column) => _attach(panel, column);

    /// <summary>Runs the widget's init.</summary>
    public void Init(Component widget) => _init?.Invoke(widget);
}
