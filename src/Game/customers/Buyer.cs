using System.Globalization;

namespace Velmora.SimpleGame;

/// <summary>
/// What a customer and a car have in common as buyers, beside waiting in line
/// (<see cref="IWaitsInLine"/>) and taking what is flown to them (<see cref="SpecialBackpack.TryTake"/>):
/// an order size drawn from the template's choices and written on the order label, and floating
/// labels shown and hidden by their opacity.
/// </summary>
internal static class Buyer
{
    /// <summary>One of <paramref name="choices"/>, uniformly (0 when there are none), written as "3 Burgers": the same wording for one.</summary>
    public static int DrawOrder(Scene scene, int[] choices, Text? label, string wording)
    {
        int size = choices.Length == 0 ? 0 : choices[scene.Random.Range(0, choices.Length)];
        if (label != null) label.Value = size.ToString(CultureInfo.InvariantCulture) + wording;
        return size;
    }

    public static void Show(CanvasGroup? label, bool show)
    {
        if (label != null) label.Alpha = show ? 1 : 0;
    }
}
