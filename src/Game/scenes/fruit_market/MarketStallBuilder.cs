/*
 * Builds the market in two halves: the square where the player sells, and the stall that shows the
 * prices. Build puts the trigger volume, MarketPicker, Placement and Market on one object, fills
 * in the price lists and the two upgrades, and only then calls BuildStall, which writes the price
 * rows back into the Market. The stall is a separate object at its own layout point, so moving the
 * square does not move it. PriceRow makes one line of the board and returns the PriceItem through
 * which its number is reached.
 */
using Game.Economy.Builders;
using Game.Interface.Hud;
using Velmora;
using Velmora.SimpleGame;
using static Game.Scenes.FruitMarket.FruitMarketLayout;
using static Game.Core.Building.SceneKit;

namespace Game.Scenes.FruitMarket;

/// <summary>
/// The market: a green "SELL" square on the ground where everything the player carries is bought
/// at once, beside a trader's stall with the price boards, a pile of the day's takings on its
/// table and a big gold coin turning on a pole over it.
/// </summary>
public static class MarketStallBuilder
{
    /// <summary>
    /// Side of the square, shared by the trigger volume and the painted pad, so the area that
    /// reacts matches the area the player sees.
    /// </summary>
    public const float PadSize = 2.2f;

    private static readonly Color _pad = Rgb(70, 150, 80);
    private static readonly Color _padBorder = Rgb(240, 250, 220);
    private static readonly Color _wood = Rgb(160, 110, 70);
    private static readonly Color _canvas = Rgb(60, 120, 200);
    private static readonly Color _gold = Rgb(250, 200, 50);

    public static Market Build(Scene scene, UpgradableItem applePrice, UpgradableItem orangePrice)
    {
        // The layout class is spelled out because Market is also the name of the component type
        // used below.
        var zoneObject = Node(scene, "Market", null, FruitMarketLayout.Market);
        Volume(zoneObject, new Vector3(0, 0.6f, 0), new Vector3(PadSize, 1.2f, PadSize), enabled: true, "Player");
        zoneObject.AddComponent<MarketPicker>();
        var zone = zoneObject.AddComponent<Placement>();
        Piece(scene, "Sell Pad", zoneObject.Transform, MeshShape.Box, _pad, new Vector3(0, 0.005f, 0), new Vector3(PadSize, 0.03f, PadSize), shadow: false);
        // Sticks out 0.08 on each side to form a border. Its top lies 0.01 below the pad's, which
        // keeps the two surfaces from flickering through each other.
        Piece(scene, "Sell Pad Rim", zoneObject.Transform, MeshShape.Box, _padBorder, new Vector3(0, 0.0f, 0), new Vector3(PadSize + 0.16f, 0.025f, PadSize + 0.16f), shadow: false);
        zone._canvasGroup = SignGroup(scene, zoneObject.Transform);

        var market = zoneObject.AddComponent<Market>();
        market._placement = zone;
        // The spread makes a new collection, so the Market does not hold the shared tuning list
        // itself. Entries are in price level order.
        market.AppleSettings._prices = [.. FruitMarketTuning.ApplePrices];
        market.OrangeSettings._prices = [.. FruitMarketTuning.OrangePrices];
        // Burgers have one price and no upgrade passed in, unlike the two fruits.
        market.BurgerSettings._prices = [.. FruitMarketTuning.BurgerPrices];
        market._appleUpgradableItem = applePrice;
        market._orangeUpgradableItem = orangePrice;

        BuildStall(scene, market);
        return market;
    }

    /// <summary>
    /// Puts the group on the sign's own canvas object, so the Placement gets one handle for the
    /// whole sign, text and background together.
    /// </summary>
    private static CanvasGroup SignGroup(Scene scene, Transform zone)
    {
        var sign = SceneSigns.Label(scene, zone, new Vector3(0, 1.9f, 0), "SELL", "everything you carry", width: 320f, fill: Rgb(50, 120, 60));
        return sign.Canvas.GameObject.AddComponent<CanvasGroup>();
    }

    private static void BuildStall(Scene scene, Market market)
    {
        var stall = Node(scene, "Market Stall", null, MarketStall);
        Solid(scene, "Table", stall.Transform, _wood, Vector3.Zero, new Vector3(1.4f, 0.85f, 2.6f));
        stall.AddComponent<NavObstacle>().Size = new Vector3(1.4f, 1f, 2.6f);
        foreach (float z in new[] { -1.2f, 1.2f })
        {
            Piece(scene, "Pole", stall.Transform, MeshShape.Cylinder, Rgb(110, 76, 48), new Vector3(0.55f, 0, z), new Vector3(0.1f, 2.5f, 0.1f), isStatic: true);
        }
        // The canopy shades the trader's side only, so the table stays in view.
        Piece(scene, "Canopy", stall.Transform, MeshShape.Box, _canvas, new Vector3(0.45f, 2.5f, 0), new Vector3(1.1f, 0.08f, 2.9f), isStatic: true);

        // The day's takings: a neat pile of notes on the table.
        var takings = Node(scene, "Takings", stall.Transform, new Vector3(-0.5f, 0.85f - ItemTemplates.CashNoteHeight, -0.55f));
        var pile = takings.AddComponent<InstantiateObjects>();
        pile.prefab = ItemTemplates.CashNote;
        pile.rows = 4;
        pile.columns = 2;
        pile.rowSpacing = 0.17f;
        pile.colSpacing = -0.32f;

        // One price board over the table, a row per fruit.
        var board = Node(scene, "Price Board", stall.Transform, new Vector3(-0.3f, 1.9f, -0.2f));
        var canvas = board.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.World;
        canvas.WorldSize = new Vector2(300, 150);
        canvas.UnitsPerPixel = SceneSigns.UnitsPerPixel;
        HudFactory.Rounded(board, Rgb(40, 60, 50), 18f);
        // The row index sets the place on the board, and the returned item must go to the matching
        // fruit's field, or the prices would appear under the wrong name.
        market._applePrice = PriceRow(board.Transform, "Apples", 0, FruitTemplates.AppleRed);
        market._orangePrice = PriceRow(board.Transform, "Oranges", 1, FruitTemplates.OrangePeel);

        // A big gold coin turning over the stall.
        var coin = Node(scene, "Coin Sign", stall.Transform, new Vector3(0.1f, 3.3f, 0));
        // The quarter turn stands the disc on its edge. It is applied to the shape and not to the
        // node, so it does not tilt the axis the node spins round.
        Shape(coin, MeshShape.Cylinder, _gold, Vector3.Zero, new Vector3(0.8f, 0.12f, 0.8f)).Rotation = EngineMath.FromEuler(90, 0, 0);
        // The darker centre is 0.02 thicker than the coin, otherwise it would be buried inside it.
        Shape(coin, MeshShape.Cylinder, Rgb(230, 170, 30), Vector3.Zero, new Vector3(0.5f, 0.14f, 0.5f), shadow: false).Rotation = EngineMath.FromEuler(90, 0, 0);
        var spin = coin.AddComponent<RotateObject>();
        spin._rotating = new Vector3(0, 1, 0);
        spin.rotationSpeed = 90f;
    }

    private static PriceItem PriceRow(Transform board, string name, int row, Color fruit)
    {
        // Rows are 66 high and 68 apart, starting 8 below the top edge: row 0 covers 8 to 74 and
        // row 1 covers 76 to 142, leaving 8 of the board's 150. A third row needs a taller canvas.
        var rowRect = HudFactory.Element(board, $"{name} Row", new Vector2(0.5f, 1f), new Vector2(280, 66), new Vector2(0, -8 - 68 * row));
        var nameRect = HudFactory.Element(rowRect.Transform, "Name", new Vector2(0, 0.5f), new Vector2(150, 60), new Vector2(6, 0));
        HudFactory.Label(nameRect.Transform, "Text", name, 32f, TextAlignment.MiddleLeft).Color = Color.Lerp(fruit, Color.White, 0.35f);
        // The icon fills 160 to 210 across the 280 wide row, between the name ending at 156 and
        // the price starting at 280 - 6 - 64 = 210, so widening one part means moving the others.
        HudFactory.Icon(rowRect.Transform, "Note", BuiltInSprites.Note, new Vector2(0, 0.5f), new Vector2(50, 32), new Vector2(160, 0));
        var priceRect = HudFactory.Element(rowRect.Transform, "Price", new Vector2(1, 0.5f), new Vector2(64, 60), new Vector2(-6, 0));
        var item = rowRect.GameObject.AddComponent<PriceItem>();
        // The label starts blank, and the row's PriceItem keeps the reference needed to write the
        // number later.
        item._price = HudFactory.Label(priceRect.Transform, "Value", "", 40f, TextAlignment.MiddleRight);
        return item;
    }
}
