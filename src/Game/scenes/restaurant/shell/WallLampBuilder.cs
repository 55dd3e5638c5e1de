namespace Game.Scenes.Restaurant.Shell;

/// <summary>A wall lamp: a dark plate and arm holding a brass cone shade over a warm bulb.</summary>
public static class WallLampBuilder
{
    public static void Build(WallFace face, float along, float height)
    {
        face.Box(ShellPalette.LampMetal, along, height - 0.12f, 0, 0.12f, 0.2f, 0.03f);
        face.Box(ShellPalette.LampMetal, along, height - 0.04f, 0.03f, 0.04f, 0.04f, 0.13f);
        face.Shape(MeshShape.Cone, ShellPalette.LampShade, along, height + 0.04f, 0.2f, new Vector3(0.3f, 0.22f, 0.3f));
        face.Shape(MeshShape.Sphere, ShellPalette.Lamp, along, height - 0.1f, 0.2f, new Vector3(0.16f));
    }
}
