using Engine.Core;

namespace Velmora;

// SKELETON: the public surface other components code against. The advert and analytics work fills it in.
public sealed class AnalyticsManager : Component
{
    public static AnalyticsManager? Instance;
    public static string PlacementName = "";

    public static void ReportCustomEvent(AnalyticsType type, string[]? data)
    {
        _ = type;
        _ = data;
    }
}
