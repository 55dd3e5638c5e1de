using Velmora.SimpleGame;

namespace Velmora;

/// <summary>
/// Puts the three trail effects (0 smoke, 1 star, 2 ice) on the player as child objects just
/// behind its feet. Smoke starts shown, as the chooser's first-run look expects.
/// </summary>
public static class TrailEffectsBuilder
{
    /// <summary>Where the puffs fall, in the player's own space: low and a little behind.</summary>
    public static readonly Vector3 LocalOrigin = new(0f, 0.12f, -0.35f);

    /// <summary>Makes the effects under <paramref name="player"/> and hands them to <paramref name="picker"/> when given.</summary>
    public static GameObject[] Build(Scene scene, Transform player, PlayerPicker? picker = null)
    {
        var effects = new GameObject[TrailStyle.All.Count];
        for (int i = 0; i < effects.Length; i++)
        {
            var style = TrailStyle.All[i];
            var effect = scene.CreateObject($"{style.Name} Trail", player);
            effect.Transform.LocalPosition = LocalOrigin;
            effect.AddComponent<TrailEmitter>().Style = style;
            effect.SetActive(i == 0);
            effects[i] = effect;
        }
        if (picker != null) picker.trailParticles = effects;
        return effects;
    }
}
