namespace Tolvane.Game.Extras;

using Tolvane.Game.Session;
using Tolvane.Game.Ui;

/// <summary>Owns the three modules: sets them up when the scene starts and switches on those the player left on.</summary>
public sealed class ModuleManager : SceneSingleton<ModuleManager>
{
    // The settings cards of the modules; bound when present.
    public UIViewComponent<Module>? _anvilView;
    public UIViewComponent<Module>? _repeaterView;
    public UIViewComponent<Module>? _compensatorView;

    public AnvilModule? anvil;
    public RepeaterModule? repeater;
    public CompensatorModule? compensator;

    private readonly Dictionary<string, Module> _modules = new();

    public IReadOnlyDictionary<string, Module> Modules => _modules;

    protected override void Start()
    {
        anvil ??= Scene.FindComponent<AnvilModule>(includeInactive: true);
        repeater ??= Scene.FindComponent<RepeaterModule>(includeInactive: true);
        compensator ??= Scene.FindComponent<CompensatorModule>(includeInactive: true);
        Module?[] ordered = [anvil, repeater, compensator];

        foreach (var module in ordered)
            if (module != null) _modules[module.Key] = module;
        foreach (var module in ordered) module?.Init();

        if (anvil != null) _anvilView?.SetTarget(anvil);
        if (repeater != null) _repeaterView?.SetTarget(repeater);
        if (compensator != null) _compensatorView?.SetTarget(compensator);

        foreach (var module in ordered)
            if (module is { ModeEnabled: true }) module.TurnOn();
    }
}
