using System.Reflection;

namespace Tolvane.Game.Tests.Ui;

using Tolvane.Game.Ui;

public class WidgetOwnershipTests
{
    // Components of the main screen whose settable fields are still the way others reach them, with why.
    private static readonly Dictionary<string, string> Exempt = new()
    {
        [nameof(UI)] = "the dialog and the settings' back button that the screen's contents hand over, the animations' settings",
        [nameof(ProducerAnimationShip)] = "a decoration's settings, not built by the screen",
        [nameof(ProducerAnimationCaravan)] = "a decoration's settings, not built by the screen",
    };

    /// <summary>A widget of the main screen, the statistics' charts, the backups panel, chapter two or the extras builds and keeps its children itself.</summary>
    [Fact]
    public void Main_screen_widgets_keep_their_children_to_themselves()
    {
        string[] spaces = ["Tolvane.Game.Ui", "Tolvane.Game.Beyond", "Tolvane.Game.Beyond.Progress", "Tolvane.Game.Beyond.Runs",
            "Tolvane.Game.Session.Backups.Ui", "Tolvane.Game.Reborn.Ui", "Tolvane.Game.Extras.Ui"];
        var widgets = typeof(UI).Assembly.GetTypes()
            .Where(t => spaces.Contains(t.Namespace) && typeof(Component).IsAssignableFrom(t) && !Exempt.ContainsKey(t.Name))
            .ToList();
        Assert.Contains(typeof(UIProducerView), widgets);
        Assert.Contains(typeof(Tolvane.Game.Reborn.Ui.UISkillProducerView), widgets);
        Assert.Contains(typeof(Tolvane.Game.Extras.Ui.UISettingsTab), widgets);
        var open = widgets
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .Where(f => !f.IsInitOnly)
                .Select(f => t.Name + "." + f.Name))
            .ToList();
        // Listeners are events, whose fields are private: a public field of a delegate is one anyone can replace.
        Assert.Empty(open);
    }
}
