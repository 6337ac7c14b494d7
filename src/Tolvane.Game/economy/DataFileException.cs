namespace Tolvane.Game.Economy;
/// <summary>A value of a packaged data file that cannot be read, with the place it stands (lines and columns from 1).</summary>
public sealed class DataFileException(string? file, int line, int column, string message, Exception? inner = null)
    : FormatException($"{file ?? "data file"}, line {line}, column {column}: {message}", inner)
{
    public string? File { get; } = file;

    public int Line { get; } = line;

    public int Column { get; } = column;
}
