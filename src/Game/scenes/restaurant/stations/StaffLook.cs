using Game.Core.Figures;
using Color = Engine.Mathematics.Color;

namespace Game.Scenes.Restaurant.Stations;

/// <summary>The restaurant's uniform: a red polo, dark trousers, a white apron and a cap.</summary>
public static class StaffLook
{
    public static readonly Color Polo = Color.FromBytes(232, 84, 62);
    public static readonly Color Trousers = Color.FromBytes(48, 52, 70);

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
