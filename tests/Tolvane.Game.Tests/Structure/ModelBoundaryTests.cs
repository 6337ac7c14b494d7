/*
 * Reads the built game assembly with Mono.Cecil and fails when a type in the listed model
 * namespaces refers to a screen type. TypeUses lists what a model type refers to, and ScreenTypes
 * decides which of those references are screens. The theories test the check itself: known views
 * must be caught, and sample engine types must fall on the right side of the widget line. Without
 * them, a broken scan would look the same as a clean model.
 */
using Mono.Cecil;

namespace Tolvane.Game.Tests.Structure;

using Tolvane.Game.Economy;
using Tolvane.Game.Tests.Texts;

/// <summary>
/// The model (economy, session, backups, chapter two and extras, outside their ui folders) names no
/// screen type: views follow it through its events and the bus, so it runs with no screen at all.
/// </summary>
public sealed class ModelBoundaryTests
{
    /// <summary>
    /// Matched by exact name, so Tolvane.Game.Extras.Ui is not covered by Tolvane.Game.Extras. A
    /// model namespace missing here goes unchecked.
    /// </summary>
    private static readonly string[] ModelNamespaces =
    [
        "Tolvane.Game.Economy", "Tolvane.Game.Session", "Tolvane.Game.Session.Backups",
        "Tolvane.Game.Reborn", "Tolvane.Game.Extras",
    ];

    /// <summary>
    /// Static because xUnit creates a new instance of the class for each test case, while the
    /// engine's symbols and folder need reading only once.
    /// </summary>
    private static readonly ScreenTypes Screens = new(
        typeof(Node).Assembly.Location, Path.Combine(RepoPaths.Root, "src", "Tolvane.Engine", "Ui"), typeof(Game).Assembly.GetName().Name!);

    [Fact]
    public void TheModelNamesNoScreenType()
    {
        using var game = ModuleDefinition.ReadModule(typeof(Game).Assembly.Location);
        // GetTypes returns nested types too, and their own namespace is empty in metadata, so each
        // is judged by its outermost type.
        var model = game.GetTypes().Where(t => ModelNamespaces.Contains(TopLevel(t).Namespace)).ToList();
        // Guards against an empty pass: if the namespaces no longer matched, there would be no
        // uses to report and the test would succeed.
        Assert.Contains(model, t => t.Name == nameof(Game));

        var uses = model
            .SelectMany(t => TypeUses.Of(t).Where(u => Screens.IsScreen(u.Used)).Select(u => $"{t.FullName}, {u.Where}: {u.Used.FullName}"))
            .Distinct()
            .ToList();
        Assert.True(uses.Count == 0, "The model names screen types:\n" + string.Join("\n", uses));
    }

    /// <summary>
    /// The first two cases go through the engine widget set, the third through the rule for the
    /// game's own Ui namespaces.
    /// </summary>
    [Theory]
    [InlineData("Tolvane.Game.Ui.UIClickButton", "Tolvane.Engine.Button")]
    [InlineData("Tolvane.Game.Ui.UIMessageBox", "Tolvane.Engine.Text")]
    [InlineData("Tolvane.Game.Extras.Ui.UISettingsTab", "Tolvane.Game.Ui.UILocalizedText")]
    public void TheCheckSeesTheScreenTypesAViewUses(string view, string used)
    {
        using var game = ModuleDefinition.ReadModule(typeof(Game).Assembly.Location);
        var type = game.GetType(view);
        Assert.Contains(TypeUses.Of(type), u => u.Used.FullName == used && Screens.IsScreen(u.Used));
    }

    [Theory]
    [InlineData("Tolvane.Engine.Node")]
    [InlineData("Tolvane.Engine.Component")]
    [InlineData("Tolvane.Engine.Time")]
    [InlineData("Tolvane.Engine.KeyValueStore")]
    public void TheEnginesSceneTimeAndStorageAreNoWidgets(string type) => Assert.DoesNotContain(type, Screens.EngineWidgets);

    [Theory]
    [InlineData("Tolvane.Engine.Text")]
    [InlineData("Tolvane.Engine.Button")]
    [InlineData("Tolvane.Engine.RectTransform")]
    [InlineData("Tolvane.Engine.FitMode")]
    [InlineData("Tolvane.Engine.IPointerClickHandler")]
    public void TheEnginesUiFolderHoldsItsWidgets(string type) => Assert.Contains(type, Screens.EngineWidgets);

    private static TypeDefinition TopLevel(TypeDefinition type)
    {
        while (type.DeclaringType != null) type = type.DeclaringType;
        return type;
    }
}
