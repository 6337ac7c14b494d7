namespace Tolvane.Game;

/// <summary>One named parameter of an analytics event; the value is a double, a string or a long.</summary>
public readonly record struct AnalyticsParameter(string Name, object Value);
