using Color = Engine.Mathematics.Color;

namespace Engine.Rendering.Figures;

/// <summary>The colours and clothes of a character figure.</summary>
public record struct FigureLook
{
    public FigureLook()
    {
    }

    public Color Skin = Color.FromBytes(240, 196, 160);
    public Color Hair = Color.FromBytes(92, 58, 36);
    public Color Shirt = Color.FromBytes(70, 130, 220);
    public Color Trousers = Color.FromBytes(54, 60, 86);
    public Color Shoes = Color.FromBytes(50, 40, 36);
    public FigureHat Hat = FigureHat.None;
    public Color HatColor = Color.White;
    public bool Apron;
    public Color ApronColor = Color.White;

    /// <summary>Standing height in local units, top of the head or hat excluded.</summary>
    public float Height = 1.1f;
}
