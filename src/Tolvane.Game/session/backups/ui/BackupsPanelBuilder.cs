/*
 * Lays out a heading, a row of three transfer buttons and an empty list node in the given column,
 * then adds the panel component to that same column and hands it the nodes it works with.
 */
namespace Tolvane.Game.Session.Backups.Ui;

using Tolvane.Game.Ui;

/// <summary>Builds the backups part of the settings screen into its column: a heading, three buttons and the list.</summary>
public static class BackupsPanelBuilder
{
    public static UIBackupsPanel Build(Node column)
    {
        ViewKit.Heading(column, "BackupsHeading", "ui-set_backups");
        var buttons = new Node("TransferButtons", column);
        // One row of cells: three buttons in three columns need just the cell height of 76. A
        // fourth would wrap, needing 76 + 12 + 76 = 164.
        ViewKit.Height(buttons, 76);
        buttons.AddComponent<GridLayoutGroup>(g =>
        {
            g.Constraint = GridConstraint.FixedColumnCount;
            g.ConstraintCount = 3;
            g.FitCellWidth = true;
            g.CellSize = new System.Numerics.Vector2(170, 76);
            g.Spacing = new System.Numerics.Vector2(12, 12);
        });
        var copy = ViewKit.CaptionButton(buttons, "ExportClipboard", "ui-set_export_clipboard", ViewKit.Calm, ViewKit.Small);
        var paste = ViewKit.CaptionButton(buttons, "ImportClipboard", "ui-set_import_clipboard", ViewKit.Tile, ViewKit.Small);
        var file = ViewKit.CaptionButton(buttons, "ExportFile", "ui-set_export_file", ViewKit.Calm, ViewKit.Small);
        var list = new Node("BackupList", column);
        ViewKit.FittedColumn(list, 8);
        // Added last, because the panel's OnEnable calls Refresh, which clears and refills _list,
        // so that node must already exist.
        return column.AddComponent<UIBackupsPanel>(p =>
        {
            p._exportClipboardButton = copy;
            p._importClipboardButton = paste;
            p._exportFileButton = file;
            p._list = list;
        });
    }
}
