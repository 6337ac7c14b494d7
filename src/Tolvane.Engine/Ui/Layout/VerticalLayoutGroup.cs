namespace Tolvane.Engine;

/// <summary>Stacks children from top to bottom; by default they fill the width and take their preferred height.</summary>
public sealed class VerticalLayoutGroup() : LinearLayoutGroup(1);
