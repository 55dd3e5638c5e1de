using Game.Core.Figures;

namespace Game.Scenes.Restaurant.Stations;

/// <summary>
/// The restaurant's uniform: a navy polo, dark trousers, a white apron and a cap. Navy, not the
/// brand's red, so the player in red is never taken for one of the staff.
/// </summary>
public static class StaffLook
{
    public static readonly Color Polo = Color.FromBytes(48, 84, 150);
    public static readonly Color Trousers = Color.FromBytes(44, 46, 56);

    /// <summary>The uniform with a cap of <paramref name="cap"/>.</summary>
    public static FigureLook Uniform(Color cap) => new()
    {
        Shirt = Polo,
        Trousers = Trousers,
        Apron = true,
        ApronColor = Color.FromBytes(252, 252, 248),
        Hat = FigureHat.Cap,
        HatColor = cap,
        Height = 1.12f,
    };
}
