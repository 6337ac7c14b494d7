namespace Tolvane.Baker;

/// <summary>One expanded entry of a recipe folder: where it sits, what it is called, how it is drawn.</summary>
/// <param name="Key">Canonical text of how the sprite is drawn, without its name; equal keys draw equal pixels.</param>
public sealed record RecipeSprite(string Folder, int Position, string Name, SpriteLook Look, string Key);
