namespace Tolvane.Game.Session.Backups;
/// <summary>What the loader makes of a save file's text.</summary>
public enum SaveVerdict
{
    /// <summary>A game the next start continues (of an envelope alone: signed, its content not judged yet).</summary>
    Good,

    /// <summary>Nothing in it.</summary>
    Empty,

    /// <summary>There is no such file.</summary>
    Missing,

    /// <summary>The file exists but cannot be read now (no permission, held by another program, an I/O error).</summary>
    Unreadable,

    /// <summary>Larger than any real save: not read at all.</summary>
    TooLarge,

    /// <summary>Not well-formed JSON, or signed content that is not.</summary>
    Malformed,

    /// <summary>Well-formed, but not a save envelope (no content, a checksum of the wrong kind).</summary>
    NotSave,

    /// <summary>The old format without a version.</summary>
    NoVersion,

    /// <summary>The checksum does not match the content.</summary>
    Cracked,

    /// <summary>Signed, but holding values the game cannot use.</summary>
    Unusable,

    /// <summary>A good save, not put in place because the game being played could not be backed up first.</summary>
    CurrentNotKept,
}
