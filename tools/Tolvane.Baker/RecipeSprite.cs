namespace Tolvane.Baker;

/// <summary>One expanded entry of a recipe folder: where it sits, what it is called, how it is drawn.</summary>
/// <param name="Key">Canonical text of the drawing spec without the name; equal keys draw equal pixels.</param>
public sealed record RecipeSprite(string Folder, int Position, string Name, SpriteSpec Spec, string Key);
