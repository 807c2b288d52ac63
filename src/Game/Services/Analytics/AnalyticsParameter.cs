namespace Game.Services.Analytics;

/// <summary>One named string parameter of an analytics event.</summary>
public readonly record struct AnalyticsParameter(string Name, string Value);
