using System.Globalization;

namespace Velmora;

/// <summary>
/// Checks a place read back from the store before a figure is put there: a hand-edited or damaged
/// value far away (or not a number at all) would leave the figure standing in an empty void, and
/// the bad place would be saved again at the next quit.
/// </summary>
public static class SavedPlace
{
    /// <summary>True when every coordinate is a finite number and the place lies within <paramref name="grounds"/> (when given).</summary>
    public static bool IsUsable(Vector3 position, Bounds? grounds) =>
        float.IsFinite(position.X) && float.IsFinite(position.Y) && float.IsFinite(position.Z)
        && (grounds is not { } area || area.Contains(position));

    /// <summary>The place as a log line shows it: "(1.5, 0, -2)".</summary>
    public static string Describe(Vector3 position) => $"({Number(position.X)}, {Number(position.Y)}, {Number(position.Z)})";

    // 1e30 written out in full would be thirty-one digits of noise.
    private static string Number(float value) =>
        value.ToString(MathF.Abs(value) < 1e6f ? "0.###" : "0.###E+0", CultureInfo.InvariantCulture);
}
