namespace Game.Scenes.FruitMarket;

/// <summary>
/// Where things stand in the fruit market, in metres, north (+Z) up the screen: the orchard to
/// the west, the apple stand north-east with its queue coming down from the north, the market
/// stall south-east, the player in the middle.
/// </summary>
public static class FruitMarketLayout
{
    public const float HalfWidth = 13f;
    public const float SouthEdge = -9f;
    public const float NorthEdge = 15f;

    /// <summary>Signs float this high over the trees.</summary>
    public const float TreeSignHeight = 3.9f;

    /// <summary>The camera stands a little further back than in the restaurant, so the whole square is in view.</summary>
    public static readonly Vector3 CameraOffset = new(0, 13.5f, -12f);

    /// <summary>A wider lens than the restaurant's, for the same reason.</summary>
    public const float CameraFieldOfView = 46f;

    public static readonly Vector3 PlayerStart = new(0, 0, -1f);
    public static readonly Vector3 AppleTree = new(-5f, 0, 3f);
    public static readonly Vector3 OrangeTree = new(-5f, 0, -3.2f);
    public static readonly Vector3 OrangeTreeZone = new(-2.2f, 0, -4.4f);
    public static readonly Vector3 Stand = new(3.2f, 0, 3.6f);
    public static readonly Vector3 StandCashier = new(6.0f, 0, 2.6f);
    public static readonly Vector3 StandCash = new(0.9f, 0, 2.5f);
    public static readonly Vector3 Market = new(3.4f, 0, -3.4f);
    public static readonly Vector3 MarketStall = new(6.3f, 0, -3.4f);

    /// <summary>The queue runs north from the stand's customer side, spot 0 at the counter.</summary>
    public static Vector3 QueueSpot(int index) => new(3.2f, 0, 5.0f + 1.5f * index);

    public static readonly Vector3 CustomersArrive = new(11.5f, 0, 13f);
    public static readonly Vector3 CustomersLeave = new(-12f, 0, 13f);
}
