namespace Velmora;

/// <summary>Event channels; every game event uses <see cref="GameData"/>.</summary>
public enum AnalyticsType
{
    Extras = 0,
    GameData = 1,
}
