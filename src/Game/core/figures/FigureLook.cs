namespace Game.Core.Figures;

/// <summary>The colours and clothes of a character figure.</summary>
public record struct FigureLook
{
    /// <summary>A blue-shirted figure of 1.1 units with brown hair and no hat.</summary>
    public FigureLook()
    {
    }

    /// <summary>Face and hands.</summary>
    public Color Skin = Color.FromBytes(240, 196, 160);
    /// <summary>Hair, shown when there is no hat.</summary>
    public Color Hair = Color.FromBytes(92, 58, 36);
    /// <summary>Body and arms.</summary>
    public Color Shirt = Color.FromBytes(70, 130, 220);
    /// <summary>Legs.</summary>
    public Color Trousers = Color.FromBytes(54, 60, 86);
    /// <summary>Feet.</summary>
    public Color Shoes = Color.FromBytes(50, 40, 36);
    /// <summary>Headwear, drawn in <see cref="HatColor"/>.</summary>
    public FigureHat Hat = FigureHat.None;
    /// <summary>Colour of the cap or chef's hat.</summary>
    public Color HatColor = Color.White;
    /// <summary>An apron over the front of the body.</summary>
    public bool Apron;
    /// <summary>Colour of the apron.</summary>
    public Color ApronColor = Color.White;

    /// <summary>Standing height in local units, top of the head or hat excluded.</summary>
    public float Height = 1.1f;

    /// <summary>Breadth of body, shoulders and limbs against an average figure: 0.85 slim, 1.3 broad. Kept within 0.6..1.6.</summary>
    public float Build = 1f;

    /// <summary>A cape hanging from the shoulders down the back, lifting behind a walking figure.</summary>
    public bool Cape;
    /// <summary>Colour of the cape.</summary>
    public Color CapeColor = Color.FromBytes(200, 40, 40);

    /// <summary>A full beard in the hair colour.</summary>
    public bool Beard;

    /// <summary>Dark glasses across the eyes.</summary>
    public bool Glasses;
}
