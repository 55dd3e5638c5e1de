/*
 * Fills the menu's scene with still scenery and the camera that looks at it. Build makes the sun,
 * camera and ground itself, then calls BuildStand and BuildCharacters, which depend on nothing
 * made before them. Focus ties the layout to the camera: moving the stand or the characters far
 * from it takes them out of the middle of the view.
 */
using Game.Core.Figures;
using Velmora.SimpleGame;
using static Game.Core.Building.SceneKit;

namespace Game.Scenes.Menu;

/// <summary>What stands behind the menu: grass and a patio, a little burger stand under a striped awning, a giant burger on its roof and the three characters the player can wear.</summary>
public static class MenuBackdrop
{
    /// <summary>Where the camera looks, between the characters and the stand.</summary>
    public static readonly Vector3 Focus = new(0.4f, 0, 1.5f);

    public static void Build(Scene scene)
    {
        var sun = scene.CreateObject("Sun");
        // Points down and towards +Z, roughly the way the camera looks, to light the sides that
        // face the viewer.
        sun.Transform.Rotation = EngineMath.LookRotation(new Vector3(0.5f, -1f, 0.7f), Vector3.UnitY);
        sun.AddComponent<Sunlight>();

        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainTag;
        camera.AddComponent<Camera>().FieldOfView = 40f;
        // The camera gets no position here, because MenuCameraSway places it from Focus.
        camera.AddComponent<MenuCameraSway>().Focus = Focus;

        var ground = scene.CreateObject("Ground");
        // A piece's position is the middle of its base, so the grass tops out at -0.1, below the
        // tiles' undersides at -0.06, and the two never share a surface.
        Piece(scene, "Grass", ground.Transform, MeshShape.Box, Rgb(136, 196, 104), new Vector3(0, -0.2f, 0), new Vector3(60f, 0.1f, 60f), isStatic: true, shadow: false);
        // Eight by six tiles of 1.5 units, covering X from -4.5 to 7.5 and Z from -1.5 to 7.5,
        // with their tops at height 0 where the characters stand.
        for (int x = -3; x < 5; x++)
        {
            for (int z = -1; z < 5; z++)
            {
                // The lowest bit gives a checkerboard for negative sums too: -3 & 1 is 1, where -3
                // % 2 would be -1.
                var tile = ((x + z) & 1) == 0 ? Rgb(240, 226, 196) : Rgb(222, 200, 160);
                Piece(scene, "Tile", ground.Transform, MeshShape.Box, tile, new Vector3(x * 1.5f + 0.75f, -0.06f, z * 1.5f + 0.75f), new Vector3(1.5f, 0.06f, 1.5f), isStatic: true, shadow: false);
            }
        }

        BuildStand(scene);
        BuildCharacters(scene);
    }

    private static void BuildStand(Scene scene)
    {
        var stand = Node(scene, "Burger Stand", null, new Vector3(3.2f, 0, 4.2f));
        var wall = Rgb(238, 120, 96);
        Piece(scene, "Back", stand.Transform, MeshShape.Box, wall, new Vector3(0, 0, 1.4f), new Vector3(5f, 3.2f, 0.3f), isStatic: true);
        Piece(scene, "Counter", stand.Transform, MeshShape.Box, Rgb(250, 236, 214), new Vector3(0, 0, 0), new Vector3(4.4f, 1.1f, 0.9f), isStatic: true);
        Piece(scene, "Counter Top", stand.Transform, MeshShape.Box, Rgb(150, 96, 64), new Vector3(0, 1.1f, 0), new Vector3(4.6f, 0.1f, 1.05f), isStatic: true);
        // Stripe centres run from -2.1 to 2.1 in steps equal to the stripe width, so they meet
        // edge to edge and span 5.04, just over the 5-wide back wall.
        for (int i = 0; i < 6; i++)
        {
            var stripe = (i & 1) == 0 ? Rgb(230, 60, 50) : Rgb(250, 248, 240);
            var piece = Piece(scene, "Awning", stand.Transform, MeshShape.Box, stripe, new Vector3(-2.1f + i * 0.84f, 2.9f, 0.5f), new Vector3(0.84f, 0.12f, 1.9f), isStatic: true);
            piece.Transform.LocalRotation = EngineMath.FromEuler(-14, 0, 0);
        }
        foreach (float x in new[] { -2.3f, 2.3f })
        {
            Piece(scene, "Post", stand.Transform, MeshShape.Cylinder, Rgb(150, 96, 64), new Vector3(x, 0, -0.35f), new Vector3(0.14f, 2.9f, 0.14f), isStatic: true);
        }

        // A giant burger on the roof, and a few on the counter.
        var sign = scene.Instantiate(ItemTemplates.Burger, stand.Transform.Position + new Vector3(0, 3.3f, 1.2f), Quaternion.Identity);
        sign.Transform.LocalScale = new Vector3(5.5f);
        for (int i = 0; i < 3; i++)
        {
            // Placed in world space from the stand's position, like the roof burger, so neither
            // follows the stand if it is moved later. The three are turned 0, 25 and 50 degrees to
            // look less alike.
            scene.Instantiate(ItemTemplates.Burger, stand.Transform.Position + new Vector3(-1.2f + i * 0.6f, 1.16f, -0.1f), EngineMath.FromEuler(0, i * 25, 0));
        }
    }

    private static void BuildCharacters(Scene scene)
    {
        var people = Node(scene, "Characters", null, Vector3.Zero);
        var places = new[] { new Vector3(-0.4f, 0, 1.2f), new Vector3(0.9f, 0, 0.4f), new Vector3(2.3f, 0, 1.0f) };
        var characters = Enum.GetValues<Velmora.CharacterTochange>();
        // Stops at the shorter list: a character beyond the third gets no figure until a place is
        // added for it.
        for (int i = 0; i < characters.Length && i < places.Length; i++)
        {
            var person = Node(scene, characters[i].ToString(), people.Transform, places[i]);
            // 180 degrees faces the camera's side; the three stand at 162, 180 and 198, so only
            // the middle one looks straight ahead.
            person.Transform.Rotation = EngineMath.FromEuler(0, 180 + (i - 1) * 18, 0);
            person.AddComponent<CharacterFigure>().Look = CharacterLooks.For(characters[i]);
        }
    }
}
