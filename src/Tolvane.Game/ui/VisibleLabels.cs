namespace Tolvane.Game.Ui;

using Tolvane.Game.Economy;

/// <summary>
/// Relabels the visible texts when the language changes: every active and enabled <see cref="UILocalization"/>,
/// then every such <see cref="UILocalizedText"/>. Hidden labels catch up when they show. Both label kinds
/// call <see cref="Follow"/> when their type is first used, so the table is followed from the first label on.
/// </summary>
internal static class VisibleLabels
{
    static VisibleLabels() => Localization.LanguageApplied += Relabel;

    /// <summary>Makes sure the language switches are followed; does nothing after the first call.</summary>
    public static void Follow()
    {
    }

    private static void Relabel(string code)
    {
        foreach (var label in Scene.FindComponents<UILocalization>())
            if (label.IsActiveAndEnabled) label.UpdateLocalizationValue(code);
        foreach (var label in Scene.FindComponents<UILocalizedText>())
            if (label.IsActiveAndEnabled) label.UpdateLocalizationValue(code);
    }
}
