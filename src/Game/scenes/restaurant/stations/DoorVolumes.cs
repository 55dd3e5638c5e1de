using Velmora.SimpleGame;
using static Game.Core.Building.SceneKit;

namespace Game.Scenes.Restaurant.Stations;

/// <summary>
/// Where a door's volumes lie, on its local Z axis (+Z inside): the opening volumes just in
/// front of and behind the door, and a closing volume further out on each side, so whoever has
/// walked through, either way, swings it shut behind them.
/// </summary>
public static class DoorVolumes
{
    public const float OpenDepth = 1.2f;
    public const float OpenAt = 1.0f;
    public const float CloseDepth = 1.0f;
    public const float CloseAt = 2.6f;

    /// <summary>Everyone who walks through doors.</summary>
    public static readonly IReadOnlyList<string> Walkers = ["Player", "Customer", "CustomerStack", "Employee"];

    /// <summary>The four volumes as (name, side, centre on Z, depth): outside, inside and the two closing ones.</summary>
    public static IEnumerable<(string Name, EnteringFrom From, float Z, float Depth)> Layout()
    {
        yield return ("Outside", EnteringFrom.Outside, -OpenAt, OpenDepth);
        yield return ("Inside", EnteringFrom.Inside, OpenAt, OpenDepth);
        yield return ("Close Outside", EnteringFrom.ToClose, -CloseAt, CloseDepth);
        yield return ("Close Inside", EnteringFrom.ToClose, CloseAt, CloseDepth);
    }

    /// <summary>
    /// The door's four volumes under <paramref name="doorRoot"/>, <paramref name="width"/> wide, each
    /// with its <typeparamref name="TVolume"/> on the shared <paramref name="door"/> and its side;
    /// <paramref name="leaves"/> gives each the leaves it turns.
    /// </summary>
    public static TVolume[] Build<TVolume>(Scene scene, Transform doorRoot, DoorObject door, float width, Action<TVolume> leaves)
        where TVolume : DoorTrigger, new() =>
        [.. Layout().Select(v =>
        {
            var component = Make(scene, doorRoot, v.Name, v.Z, v.Depth, width).AddComponent<TVolume>();
            component._doorObject = door;
            component._enteringFrom = v.From;
            leaves(component);
            return component;
        })];

    /// <summary>A volume object of the door under <paramref name="door"/>, <paramref name="width"/> wide.</summary>
    private static GameObject Make(Scene scene, Transform door, string name, float z, float depth, float width)
    {
        var volume = Node(scene, name, door, new Vector3(0, 0, z));
        Volume(volume, new Vector3(0, 1f, 0), new Vector3(width, 2f, depth), enabled: true, [.. Walkers]);
        return volume;
    }
}
