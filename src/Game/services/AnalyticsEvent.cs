namespace Velmora;

/// <summary>One delivered analytics event: the channel's name, the parameter string and the game time it was sent at.</summary>
public readonly record struct AnalyticsEvent(string Name, string Parameters, float Time);
