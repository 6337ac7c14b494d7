namespace Tolvane.Baker;

/// <summary>A recipe that cannot be baked: an unknown icon, style or background, a duplicate name, a bad value.</summary>
public sealed class RecipeException(string message) : Exception(message);
