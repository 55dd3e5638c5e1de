namespace Velmora.SimpleGame;

/// <summary>Where a station's item rests or flies from: place <c>index</c> of its places.</summary>
internal static class StationPlace
{
    /// <summary>
    /// The place at <paramref name="index"/>, the last one past the end; the station itself when
    /// it has no places or that one is missing, so an item always has somewhere to land.
    /// </summary>
    public static Transform At(Transform?[] places, int index, Transform station)
    {
        if (places.Length == 0) return station;
        return places[Math.Clamp(index, 0, places.Length - 1)] ?? station;
    }
}
