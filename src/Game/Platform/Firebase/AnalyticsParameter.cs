namespace Game.Platform.Firebase;

/// <summary>A named integer value of an analytics event.</summary>
public readonly record struct AnalyticsParameter(string Name, long Value);
