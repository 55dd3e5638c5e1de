using Game.Core.Figures;

namespace Velmora.SimpleGame;

/// <summary>
/// How each character the player can wear looks, shared by the player's models and the pads'
/// figures. They differ at a glance in colour, headwear and build: the red one in a golden crown, the black
/// one tall and slim in dark glasses, Thor broad with a winged helmet, a beard and a cape.
/// </summary>
public static class CharacterLooks
{
    public static FigureLook For(CharacterTochange character) => character switch
    {
        CharacterTochange.BlackCharacter => new FigureLook
        {
            Shirt = Color.FromBytes(34, 34, 40),
            Trousers = Color.FromBytes(58, 58, 66),
            Shoes = Color.FromBytes(230, 230, 226),
            Skin = Color.FromBytes(150, 104, 74),
            Hair = Color.FromBytes(24, 20, 18),
            Glasses = true,
            Height = 1.2f,
            Build = 0.88f,
        },
        CharacterTochange.Thor => new FigureLook
        {
            Shirt = Color.FromBytes(86, 100, 128),
            Trousers = Color.FromBytes(50, 48, 58),
            Shoes = Color.FromBytes(110, 72, 40),
            Hair = Color.FromBytes(226, 176, 80),
            Hat = FigureHat.WingedHelmet,
            HatColor = Color.FromBytes(196, 202, 212),
            Beard = true,
            Cape = true,
            CapeColor = Color.FromBytes(196, 36, 36),
            Height = 1.16f,
            Build = 1.3f,
        },
        _ => new FigureLook
        {
            Shirt = Color.FromBytes(235, 70, 56),
            Trousers = Color.FromBytes(40, 92, 170),
            Hat = FigureHat.Crown,
            HatColor = Color.FromBytes(255, 204, 40),
        },
    };
}
