using Engine.Audio;
using Game.Effects;
using Velmora;
using static Game.Core.Building.SceneKit;

namespace Game.Scenes.Restaurant;

/// <summary>
/// The burst of confetti and sparkles over every step the moment it is bought, with its pop: one
/// burst object for the whole restaurant, its pieces enough for two purchases at once, hooked to
/// every built step once the steps are linked. A step restored from the save bursts nothing.
/// </summary>
public static class CelebrationBuilder
{
    public const int ConfettiPieces = 44;
    public const int SparklePieces = 16;
    public const float PopVolume = 0.8f;

    private static readonly IReadOnlyList<Color> ConfettiColors =
        [Rgb(250, 70, 80), Rgb(255, 200, 40), Rgb(70, 200, 120), Rgb(70, 150, 250), Rgb(200, 90, 230), Rgb(255, 255, 255)];

    private static readonly IReadOnlyList<Color> SparkleColors = [Rgb(255, 236, 120), Rgb(255, 255, 230)];

    public static PurchaseBurst Build(RestaurantSite site)
    {
        var scene = site.Scene;
        var burst = Build(scene);
        foreach (var step in site.Steps.Values)
        {
            // The zone is where the player stands as the step opens, and where the bought thing appears.
            var zone = step.Transform;
            step.GetComponent<UnlockableItem>()?.OnUnlockItem.AddListener(() => burst.Play(zone.Position));
        }
        return burst;
    }

    /// <summary>The burst object alone, its pieces switched off until a purchase throws them.</summary>
    public static PurchaseBurst Build(Scene scene)
    {
        var root = scene.CreateObject("Purchase Burst");
        var burst = root.AddComponent<PurchaseBurst>();
        for (int i = 0; i < ConfettiPieces; i++)
        {
            var piece = Node(scene, "Confetti", root.Transform, Vector3.Zero);
            Shape(piece, MeshShape.Box, ConfettiColors[i % ConfettiColors.Count], Vector3.Zero, new Vector3(0.2f, 0.025f, 0.13f), shadow: false);
            piece.SetActive(false);
            burst._confetti.Add(piece.Transform);
        }
        for (int i = 0; i < SparklePieces; i++)
        {
            var piece = Node(scene, "Sparkle", root.Transform, Vector3.Zero);
            // A small spinning cube catches the light like a glint.
            Shape(piece, MeshShape.Box, SparkleColors[i % SparkleColors.Count], Vector3.Zero, new Vector3(0.13f), shadow: false);
            piece.SetActive(false);
            burst._sparkles.Add(piece.Transform);
        }
        var pop = Node(scene, "Pop", root.Transform, Vector3.Zero).AddComponent<AudioSource>();
        pop.Clip = FeedbackSounds.Burst();
        pop.Volume = PopVolume;
        burst._pop = pop;
        return burst;
    }
}
