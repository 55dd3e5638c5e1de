using System.Collections;
using Engine.Routines;

namespace Velmora.SimpleGame;

/// <summary>What the stations do alike with the parts the scene gives them.</summary>
internal static class StationParts
{
    /// <summary>Shows or hides a scene-set extra (an arrow, a panel, an effect) that may be missing or gone: the station goes on without it.</summary>
    public static void SetActiveIfAlive(this GameObject? obj, bool active)
    {
        if (obj.IsAlive()) obj!.SetActive(active);
    }

    /// <summary>Switches the station's own box on after <paramref name="seconds"/>, so whoever already stands in it is noticed.</summary>
    public static IEnumerator EnableBoxAfter(this Component station, float seconds)
    {
        yield return Wait.ForSeconds(seconds);
        var box = station.GetComponent<BoxCollider>();
        if (box != null) box.Enabled = true;
    }
}
