namespace Tolvane.Engine;

/// <summary>Lines children up from left to right; by default they fill the height and take their preferred width.</summary>
public sealed class HorizontalLayoutGroup() : LinearLayoutGroup(0);
