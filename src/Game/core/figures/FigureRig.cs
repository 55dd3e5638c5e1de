/*
 * Poses a jointed figure by chaining matrices, holding no state between calls. Build turns the
 * pose's weights and phases into joint angles, then passes a parent matrix to the limb, cape and
 * head helpers, which append their shapes to the caller's list and never clear it. Matrices
 * multiply child first, so each joint rotates about its own pivot, moves to its place on the
 * parent, then inherits the parent's motion. Legs and head hang from the body matrix, while arms,
 * apron and cape hang from the breathing torso.
 */
using Engine.Rendering.Figures;

namespace Game.Core.Figures;

/// <summary>
/// Turns a look and a pose into the shapes of a stylised person standing on its local origin,
/// facing +Z. Joint angles are rotations about the figure's X axis: negative swings a limb forward.
/// </summary>
public static class FigureRig
{
    // Proportions of the figure at its design height; everything scales with the look's height.
    private const float DesignHeight = 1.14f;
    /// <summary>
    /// Equals ThighLength plus ShinLength (0.24 + 0.22), so straight legs end at the origin; change
    /// the three together.
    /// </summary>
    internal const float HipHeight = 0.46f;
    private const float ThighLength = 0.24f;
    private const float ShinLength = 0.22f;
    private const float ShoulderHeight = 0.78f;
    private const float ArmLength = 0.33f;
    private const float HeadCenter = 0.98f;
    private const float HeadSize = 0.32f;

    /// <summary>Hip height of a figure of this height: where a seat must be for it to sit.</summary>
    public static float HipHeightFor(float height) => HipHeight * height / DesignHeight;

    /// <summary>Adds the figure's parts to <paramref name="parts"/> in its local space.</summary>
    public static void Build(in FigureLook look, in FigurePose pose, List<FigurePart> parts)
    {
        // The floor keeps a zero or negative height from collapsing or mirroring the figure. A
        // height of 1.14 gives scale 1.
        var root = Matrix4x4.CreateScale(MathF.Max(0.01f, look.Height) / DesignHeight);
        float build = BuildOf(look);
        // Signed stride from -1 to 1 that fades out as the figure sits. Positive puts the leg at
        // negative x forward.
        float swing = MathF.Sin(pose.WalkPhase) * pose.Walk * (1f - pose.Sit);
        // The absolute sine peaks twice per turn, so the body rises once per step, when the legs
        // are furthest apart.
        float bob = MathF.Abs(MathF.Sin(pose.WalkPhase)) * 0.03f * pose.Walk * (1f - pose.Sit);
        float breath = MathF.Sin(pose.BreathPhase);

        // Sleeping figures lean back against whatever is behind them, pivoting at the feet.
        var body = Matrix4x4.CreateRotationX(-0.2f * pose.Sleep) * Matrix4x4.CreateTranslation(0, bob, 0) * root;

        // At full stride the thigh reaches -0.55 radians, and seated it lies level at -π/2.
        float thigh = Lerp(-0.55f * swing, -MathF.PI / 2f, pose.Sit);
        // Only the forward leg bends its knee; the trailing one stays straight. Seated, +π/2
        // cancels the thigh's -π/2 and the shin hangs upright.
        float knee = Lerp(MathF.Max(0, swing) * 0.6f, MathF.PI / 2f, pose.Sit);
        Leg(parts, look, body, -0.085f * build, thigh, knee, build);
        // Same formulas with the swing negated, so the legs alternate when walking and match when
        // seated.
        Leg(parts, look, body, 0.085f * build, Lerp(0.55f * swing, -MathF.PI / 2f, pose.Sit), Lerp(MathF.Max(0, -swing) * 0.6f, MathF.PI / 2f, pose.Sit), build);

        // Height varies by about 1% awake (0.035 × 0.3) and 4.6% fully asleep (0.035 × 1.3).
        float chest = 1f + 0.035f * breath * (0.3f + pose.Sleep);
        var torso = Matrix4x4.CreateScale(1f, chest, 1f) * body;
        // Depth follows the square root of build, so a broad figure widens faster than it deepens:
        // build 1.6 gives 1.6 times the width but 1.26 times the depth.
        parts.Add(Part(MeshShape.Capsule, new Vector3(0.34f * build, 0.44f, 0.24f * MathF.Sqrt(build)), new Vector3(0, 0.63f, 0), torso, look.Shirt));
        if (look.Apron)
        {
            // The offset 0.12 is half the torso's 0.24 depth under the same square root, which
            // keeps the apron on the chest at any build.
            parts.Add(Part(MeshShape.Box, new Vector3(0.28f * build, 0.38f, 0.03f), new Vector3(0, 0.53f, 0.12f * MathF.Sqrt(build)), torso, look.ApronColor));
        }
        if (look.Cape) Cape(parts, look, torso, pose, build);

        // Arms: swing against the legs, reach forward to carry, rest on the lap when sitting, take
        // turns lifting food to the mouth when eating.
        float rest = Lerp(0f, -0.45f, pose.Sit);
        float carry = -1.35f * pose.Carry;
        float bite = (MathF.Sin(pose.EatPhase) + 1f) * 0.5f;
        // Halving the angle makes the sign flip once per full eating cycle: right arm for phases 0
        // to 2π, left for 2π to 4π.
        bool rightBites = MathF.Sin(pose.EatPhase * 0.5f) >= 0;
        float eatLeft = rightBites ? 0 : -1.9f * bite * pose.Eat;
        float eatRight = rightBites ? -1.9f * bite * pose.Eat : 0;
        float armSwing = 0.5f * swing * (1f - pose.Carry);
        // Offsets add up, and Carry fades out both swing and bites, so a full carry while standing
        // leaves just -1.35 radians. This arm adds the swing, moving back as the leg on its side
        // goes forward.
        Arm(parts, look, torso, -1, rest + carry + armSwing + eatLeft * (1 - pose.Carry), pose.Sleep, build);
        Arm(parts, look, torso, 1, rest + carry - armSwing + eatRight * (1 - pose.Carry), pose.Sleep, build);

        float nod = 0.35f * pose.Sleep + 0.08f * pose.Eat * bite;
        // The pivot is the neck, 0.08 below the head's centre; Head adds that 0.08 back, so nods
        // and tilts turn about the neck.
        var head = Matrix4x4.CreateRotationX(nod) * Matrix4x4.CreateRotationZ(0.3f * pose.Sleep) * Matrix4x4.CreateTranslation(0, HeadCenter - 0.08f, 0) * body;
        Head(parts, look, head, pose.Sleep);
    }

    private static void Leg(List<FigurePart> parts, in FigureLook look, Matrix4x4 body, float x, float hipAngle, float kneeAngle, float build)
    {
        var hip = Matrix4x4.CreateRotationX(hipAngle) * Matrix4x4.CreateTranslation(x, HipHeight, 0) * body;
        // The extra 0.06 runs the capsule 0.03 past each joint, so a bent knee shows no gap.
        parts.Add(Part(MeshShape.Capsule, new Vector3(0.13f * build, ThighLength + 0.06f, 0.14f * build), new Vector3(0, -ThighLength / 2f, 0), hip, look.Trousers));
        // Built on the hip matrix, so the knee angle is relative to the thigh and the shoe follows
        // the shin.
        var knee = Matrix4x4.CreateRotationX(kneeAngle) * Matrix4x4.CreateTranslation(0, -ThighLength, 0) * hip;
        parts.Add(Part(MeshShape.Capsule, new Vector3(0.12f * build, ShinLength + 0.04f, 0.13f * build), new Vector3(0, -ShinLength / 2f, 0), knee, look.Trousers));
        parts.Add(Part(MeshShape.Box, new Vector3(0.13f * build, 0.07f, 0.2f), new Vector3(0, -ShinLength + 0.02f, 0.035f), knee, look.Shoes));
    }

    private static void Arm(List<FigurePart> parts, in FigureLook look, Matrix4x4 torso, int side, float angle, float sleep, float build)
    {
        // Arms hang a little away from the body, and droop inward when the figure sleeps.
        float spread = side * (0.12f - 0.08f * sleep);
        // The outward spread is applied before the swing, so the swing still turns about the
        // figure's X axis.
        var shoulder = Matrix4x4.CreateRotationZ(spread) * Matrix4x4.CreateRotationX(angle) * Matrix4x4.CreateTranslation(side * (0.205f * build), ShoulderHeight, 0) * torso;
        parts.Add(Part(MeshShape.Capsule, new Vector3(0.1f * build, ArmLength, 0.1f * build), new Vector3(0, -ArmLength / 2f + 0.02f, 0), shoulder, look.Shirt));
        parts.Add(Part(MeshShape.Sphere, new Vector3(0.1f * build), new Vector3(0, -ArmLength + 0.01f, 0), shoulder, look.Skin));
    }

    private static void Cape(List<FigurePart> parts, in FigureLook look, Matrix4x4 torso, in FigurePose pose, float build)
    {
        // Hung from the shoulders behind the back; it lifts behind a walking figure and folds under a sitting one.
        float lift = 0.12f + 0.35f * pose.Walk * (1f - pose.Sit);
        // The pivot is the cape's top edge at the torso's back surface. A positive angle sends the
        // hem backward, from 0.12 radians standing to 0.47 at full stride.
        var top = Matrix4x4.CreateRotationX(lift) * Matrix4x4.CreateTranslation(0, ShoulderHeight + 0.02f, -0.12f * MathF.Sqrt(build)) * torso;
        parts.Add(Part(MeshShape.Box, new Vector3(0.4f * build, 0.56f, 0.025f), new Vector3(0, -0.28f, -0.02f), top, look.CapeColor));
    }

    private static void Head(List<FigurePart> parts, in FigureLook look, Matrix4x4 neck, float sleep)
    {
        parts.Add(Part(MeshShape.Sphere, new Vector3(HeadSize), new Vector3(0, 0.08f, 0), neck, look.Skin));
        // Closed eyes are thin lines.
        float eyeHeight = Lerp(0.05f, 0.012f, sleep);
        var eyeColor = Color.FromBytes(40, 32, 30);
        parts.Add(Part(MeshShape.Box, new Vector3(0.04f, eyeHeight, 0.02f), new Vector3(-0.062f, 0.1f, HeadSize / 2f - 0.012f), neck, eyeColor));
        parts.Add(Part(MeshShape.Box, new Vector3(0.04f, eyeHeight, 0.02f), new Vector3(0.062f, 0.1f, HeadSize / 2f - 0.012f), neck, eyeColor));
        if (look.Glasses)
        {
            // One dark bar, taller than the open eyes and set slightly further forward, so it
            // covers both.
            parts.Add(Part(MeshShape.Box, new Vector3(0.24f, 0.06f, 0.025f), new Vector3(0, 0.1f, HeadSize / 2f - 0.004f), neck, Color.FromBytes(22, 22, 26)));
        }
        if (look.Beard)
        {
            parts.Add(Part(MeshShape.Sphere, new Vector3(0.25f, 0.17f, 0.15f), new Vector3(0, -0.01f, HeadSize / 2f - 0.06f), neck, look.Hair));
        }
        // Cap, chef hat and winged helmet replace the hair; the crown and the default draw it. A
        // new hat also needs a factor in HeightWithHat.
        switch (look.Hat)
        {
            case FigureHat.Cap:
                parts.Add(Part(MeshShape.Sphere, new Vector3(0.34f, 0.2f, 0.34f), new Vector3(0, 0.17f, -0.005f), neck, look.HatColor));
                parts.Add(Part(MeshShape.Box, new Vector3(0.22f, 0.025f, 0.16f), new Vector3(0, 0.17f, 0.16f), neck, look.HatColor));
                break;
            case FigureHat.ChefHat:
                parts.Add(Part(MeshShape.Cylinder, new Vector3(0.27f, 0.2f, 0.27f), new Vector3(0, 0.3f, 0), neck, look.HatColor));
                parts.Add(Part(MeshShape.Sphere, new Vector3(0.36f, 0.18f, 0.36f), new Vector3(0, 0.42f, 0), neck, look.HatColor));
                break;
            case FigureHat.WingedHelmet:
                parts.Add(Part(MeshShape.Sphere, new Vector3(0.36f, 0.24f, 0.36f), new Vector3(0, 0.17f, -0.005f), neck, look.HatColor));
                var wing = Color.FromBytes(248, 248, 244);
                foreach (int side in (ReadOnlySpan<int>)[-1, 1])
                {
                    // Negating the side tips each wing outward from its lower end.
                    var root = Matrix4x4.CreateRotationZ(-side * 0.55f) * Matrix4x4.CreateTranslation(side * 0.17f, 0.2f, -0.02f) * neck;
                    parts.Add(Part(MeshShape.Box, new Vector3(0.035f, 0.17f, 0.12f), new Vector3(0, 0.07f, 0), root, wing));
                }
                break;
            case FigureHat.Crown:
                Crown(parts, look, neck);
                break;
            default:
                parts.Add(Part(MeshShape.Sphere, new Vector3(0.34f, 0.2f, 0.34f), new Vector3(0, 0.16f, -0.02f), neck, look.Hair));
                break;
        }
    }

    private static void Crown(List<FigurePart> parts, in FigureLook look, Matrix4x4 neck)
    {
        // Hair under a band that sits on the crown of the head, its points standing around the rim.
        parts.Add(Part(MeshShape.Sphere, new Vector3(0.34f, 0.2f, 0.34f), new Vector3(0, 0.16f, -0.02f), neck, look.Hair));
        parts.Add(Part(MeshShape.Cylinder, new Vector3(0.3f, 0.09f, 0.3f), new Vector3(0, 0.27f, 0), neck, look.HatColor));
        for (int i = 0; i < 5; i++)
        {
            // Points stand 72 degrees apart, the first at angle 0, facing +Z above the jewel.
            float a = MathF.Tau * i / 5f;
            parts.Add(Part(MeshShape.Cone, new Vector3(0.08f, 0.11f, 0.08f), new Vector3(MathF.Sin(a) * 0.12f, 0.365f, MathF.Cos(a) * 0.12f), neck, look.HatColor));
        }
        parts.Add(Part(MeshShape.Sphere, new Vector3(0.06f), new Vector3(0, 0.27f, 0.15f), neck, Color.FromBytes(220, 40, 60)));
    }

    /// <summary>
    /// The finite check comes first because Math.Clamp would pass NaN through. NaN or infinity
    /// gives 1, while 0 gives 0.6.
    /// </summary>
    internal static float BuildOf(in FigureLook look) => float.IsFinite(look.Build) ? Math.Clamp(look.Build, 0.6f, 1.6f) : 1f;

    private static FigurePart Part(MeshShape shape, Vector3 size, Vector3 center, Matrix4x4 joint, Color color) => FigurePart.At(shape, size, center, joint, color);

    /// <summary>
    /// Clamping stops blended joints from overshooting. Weights multiplied directly, as in the
    /// swing, are not clamped, so callers must keep them between 0 and 1.
    /// </summary>
    private static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    /// <summary>
    /// Scales height by a factor per hat: a 1.14 figure in a chef hat gives 1.48, above the hat's
    /// drawn top at 1.41.
    /// </summary>
    internal static float HeightWithHat(in FigureLook look) =>
        look.Height * look.Hat switch
        {
            FigureHat.ChefHat => 1.3f,
            FigureHat.WingedHelmet => 1.12f,
            FigureHat.Crown => 1.12f,
            _ => 1.03f,
        };
}
