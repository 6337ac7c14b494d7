namespace Tolvane.Game.Extras;

using Tolvane.Game.Session;

/// <summary>
/// Owns the three modules: sets them up when the scene starts, hands each to the views that asked for
/// it (the settings cards), and switches on those the player left on.
/// </summary>
public sealed class ModuleManager : SceneSingleton<ModuleManager>
{
    public AnvilModule? anvil;
    public RepeaterModule? repeater;
    public CompensatorModule? compensator;

    private readonly Dictionary<string, Module> _modules = new();
    private readonly List<(string Key, Action<Module> Bind)> _views = [];

    public IReadOnlyDictionary<string, Module> Modules => _modules;

    /// <summary>Hands the module of <paramref name="key"/> to <paramref name="bind"/> once the modules are set up, before any is switched on.</summary>
    public void BindWhenReady(string key, Action<Module> bind) => _views.Add((key, bind));

    protected override void Start()
    {
        anvil ??= Scene.FindComponent<AnvilModule>(includeInactive: true);
        repeater ??= Scene.FindComponent<RepeaterModule>(includeInactive: true);
        compensator ??= Scene.FindComponent<CompensatorModule>(includeInactive: true);
        Module?[] ordered = [anvil, repeater, compensator];

        foreach (var module in ordered)
            if (module != null) _modules[module.Key] = module;
        foreach (var module in ordered) module?.Init();

        foreach (var (key, bind) in _views)
            if (_modules.TryGetValue(key, out var module)) bind(module);

        foreach (var module in ordered)
            if (module is { ModeEnabled: true }) module.TurnOn();
    }
}
