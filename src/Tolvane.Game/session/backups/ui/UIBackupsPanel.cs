using System.Globalization;

namespace Tolvane.Game.Session.Backups.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Session.Backups;
using Tolvane.Game.Ui;

/// <summary>
/// The backups part of the settings screen: export to the clipboard or a file, import from the
/// clipboard, and the list of backups (time, gold, prestige resets), refreshed whenever the screen
/// is shown. Tapping a backup asks before it restores it.
/// </summary>
public sealed class UIBackupsPanel : Component
{
    public const string ExportFolder = "exports";

    /// <summary>Rows shown at most; the backups themselves are bounded too.</summary>
    public const int MaxRows = 12;

    private readonly List<Backup> _shown = [];
    private Node _list = null!;

    /// <summary>The backups listed now, in the order shown (newest first).</summary>
    public IReadOnlyList<Backup> Shown => _shown;

    /// <summary>The backups part of the settings in <paramref name="column"/>: a heading, three buttons and the list.</summary>
    public static UIBackupsPanel Create(Node column)
    {
        ViewKit.Heading(column, "BackupsHeading", "ui-set_backups");
        var buttons = new Node("TransferButtons", column);
        ViewKit.Height(buttons, 76);
        ViewKit.Grid(buttons, 3, 170, 76);
        var copy = ViewKit.CaptionButton(buttons, "ExportClipboard", "ui-set_export_clipboard", ViewKit.Calm, ViewKit.Small);
        copy.OnClick.AddListener(() =>
        {
            SaveTransfer.ExportToClipboard();
            EffectsManager.Instance?.PlayOkaySFX();
            EffectsManager.Instance?.ShowToast("ui-exported_clipboard");
        });
        var paste = ViewKit.CaptionButton(buttons, "ImportClipboard", "ui-set_import_clipboard", ViewKit.Tile, ViewKit.Small);
        paste.OnClick.AddListener(() => SaveTransfer.AskToReplace(TextClipboard.Get()));
        ViewKit.CaptionButton(buttons, "ExportFile", "ui-set_export_file", ViewKit.Calm, ViewKit.Small).OnClick.AddListener(ExportFile);
        var list = new Node("BackupList", column);
        ViewKit.FittedColumn(list, 8);
        return column.AddComponent<UIBackupsPanel>(p => p._list = list);
    }

    protected override void OnEnable() => Refresh();

    /// <summary>Lists the backups anew.</summary>
    public void Refresh()
    {
        _list.DestroyChildren();
        _shown.Clear();
        var backups = GameBackups.List();
        if (backups.Count == 0)
        {
            ViewKit.Height(ViewKit.Localized(_list, "NoBackups", "ui-backups_none", ViewKit.Small, Alignment.MiddleCenter, ViewKit.Muted).Node, 56);
            return;
        }
        foreach (var backup in backups.Take(MaxRows))
        {
            var inspection = GameBackups.Inspect(backup);
            var row = ViewKit.Button(_list, "Backup" + _shown.Count, ViewKit.Card, 14);
            ViewKit.Height(row.Node, 60);
            // The row's format is its key's text in the language of the moment, so a switch of language rewrites it.
            var label = ViewKit.Text(row.Node, "Label", ViewKit.Small).Node.AddComponent<UILocalizedText>(l => l.WithFormatKey("ui-backup_row",
                LocalizedTextArgument.Plain(), LocalizedTextArgument.Plain(), LocalizedTextArgument.Plain()));
            label.Node.RectTransform.Stretch(18, 0, 18, 0);
            label.SetValues(SaveTransfer.BackupTime(backup), Misc.F(inspection.Gold), inspection.PrestigeResets.ToString(CultureInfo.InvariantCulture));
            row.Interactable = inspection.IsGood;
            row.OnClick.AddListener(() => SaveTransfer.AskToRestore(backup));
            _shown.Add(backup);
        }
    }

    private static void ExportFile()
    {
        string folder = DataFolder.GetPath(ExportFolder);
        string path = Path.Combine(folder, "save-" + new DateTime(Time.NowTicks).ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + ".txt");
        try
        {
            Directory.CreateDirectory(folder);
            SaveTransfer.ExportToFile(path);
            EffectsManager.Instance?.PlayOkaySFX();
            UI.Instance?.MessageBox.ShowDialog(Localization.GetFormat("ui-exported_file", path), DialogButton.OK, null, Localization.Get("ui-set_backups"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning(string.Format("Export failed with: {0}", e.Message));
            EffectsManager.Instance?.PlayClickError("ui-err_import");
        }
    }
}
