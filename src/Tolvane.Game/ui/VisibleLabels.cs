namespace Tolvane.Game.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Session;

/// <summary>
/// Relabels the visible texts when the language changes: every active and enabled <see cref="UILocalization"/>,
/// then every such <see cref="UILocalizedText"/>. Hidden labels catch up when they show. Both label kinds
/// call <see cref="Follow"/> when they are made, so each run follows the table from its first label on.
/// </summary>
internal static class VisibleLabels
{
    /// <summary>Makes sure the current run's language switches are followed; once per run.</summary>
    public static void Follow()
    {
        var followed = GameRun.Current.Get<Followed>();
        if (followed.Done) return;
        followed.Done = true;
        Localization.LanguageApplied += Relabel;
    }

    private static void Relabel(string code)
    {
        foreach (var label in Scene.FindComponents<UILocalization>())
            if (label.IsActiveAndEnabled) label.UpdateLocalizationValue(code);
        foreach (var label in Scene.FindComponents<UILocalizedText>())
            if (label.IsActiveAndEnabled) label.UpdateLocalizationValue(code);
    }

    private sealed class Followed
    {
        public bool Done;
    }
}
