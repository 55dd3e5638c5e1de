namespace Velmora;

/// <summary>
/// The pieces of the trail chooser's interface, in the chooser's order (0 smoke, 1 star, 2 ice;
/// advert badges 0 star, 1 ice), for scene builders and tests to reach.
/// </summary>
public sealed record TrailPanelParts(
    Button IconButton,
    GameObject Panel,
    Button[] Choices,
    GameObject[] Selected,
    GameObject[] AdIcons,
    Button CloseButton);
