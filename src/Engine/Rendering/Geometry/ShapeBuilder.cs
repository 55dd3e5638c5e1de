/*
 * Generates positions, normals and triangle indices for unit shapes that fit the cube from -0.5 to
 * 0.5 around the origin. The public shape methods work out corners or a profile and pass them to
 * Quad, Fan or Lathe, or write vertices themselves; it all ends up in three shared lists through
 * Add and Tri. Positions and normals grow in step, and triangles wind counter-clockwise seen from
 * outside. ToGeometry comes last and copies out what has gathered.
 */
using System.Numerics;

namespace Engine.Rendering.Geometry;

/// <summary>Writes the low-poly unit shapes; few segments on purpose, the software rasteriser pays per vertex.</summary>
internal sealed class ShapeBuilder
{
    /// <summary>
    /// Radius of the ring's tube. The tube's middle runs at 0.5 - 0.15 = 0.35, so the torus reaches
    /// 0.5 outward, leaves a hole of radius 0.2 and stands 0.3 tall.
    /// </summary>
    internal const float TorusTube = 0.15f;
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<ushort> _indices = [];

    /// <summary>
    /// The lists are not cleared here, so a further shape would join the ones already added. The
    /// half extent is the caller's figure, not measured from the vertices.
    /// </summary>
    public ShapeGeometry ToGeometry(Vector3 halfExtent) => new([.. _positions], [.. _normals], [.. _indices], halfExtent);

    public void AddBox()
    {
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            // Two axes spanning the face, ordered so the quad winds counter-clockwise seen from outside.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            // This order makes u x v equal n: for n = +Y, u is +X and v is -Z. Swapping the
            // operands would turn the faces inside out.
            var v = Vector3.Cross(n, u);
            Quad(n * 0.5f, u * 0.5f, v * 0.5f, n);
        }
    }

    /// <summary>
    /// Z x X is +Y, so with u along Z and v along X the single face looks up; it has no underside.
    /// </summary>
    public void AddPlane() => Quad(Vector3.Zero, new Vector3(0, 0, 0.5f), new Vector3(0.5f, 0, 0), Vector3.UnitY);

    public void AddDisc(int segments) => Fan(0f, 0.5f, segments, up: true);

    public void AddCylinder(int segments)
    {
        // The side and the caps keep separate rim vertices, so the normal changes sharply at the
        // edge instead of being smoothed over it.
        Ring(segments, -0.5f, 0.5f, 0.5f, 0.5f);
        Fan(0.5f, 0.5f, segments, up: true);
        Fan(-0.5f, 0.5f, segments, up: false);
    }

    public void AddCone(int segments)
    {
        for (int i = 0; i < segments; i++)
        {
            // One apex per side so every face keeps its own slanted normal.
            float a0 = Angle(i, segments), a1 = Angle(i + 1, segments), am = (a0 + a1) * 0.5f;
            // For radius 0.5 and height 1 the slanted side's normal is one part outward to half a
            // part up.
            var slope = new Vector3(0, 0.5f, 0);
            var n0 = Vector3.Normalize(Radial(a0) + slope);
            var n1 = Vector3.Normalize(Radial(a1) + slope);
            var nm = Vector3.Normalize(Radial(am) + slope);
            ushort b = Next;
            Add(Radial(a0) * 0.5f + new Vector3(0, -0.5f, 0), n0);
            Add(Radial(a1) * 0.5f + new Vector3(0, -0.5f, 0), n1);
            Add(new Vector3(0, 0.5f, 0), nm);
            Tri(b, (ushort)(b + 1), (ushort)(b + 2));
        }
        Fan(-0.5f, 0.5f, segments, up: false);
    }

    /// <summary>A rod with rounded ends: the caps take the top and bottom quarter of the height.</summary>
    public void AddCapsule(int segments, int capRings)
    {
        var profile = new List<(float Y, float R, float Ny)>();
        for (int i = 0; i <= capRings; i++)
        {
            float t = MathF.PI / 2f * i / capRings;
            profile.Add((-0.25f - 0.25f * MathF.Cos(t), 0.5f * MathF.Sin(t), -MathF.Cos(t)));
        }
        // Starts at the full radius again at 0.25, after the lower cap ended with it at -0.25; the
        // band Lathe puts between these two rings is the straight side.
        for (int i = 0; i <= capRings; i++)
        {
            float t = MathF.PI / 2f * i / capRings;
            profile.Add((0.25f + 0.25f * MathF.Sin(t), 0.5f * MathF.Cos(t), MathF.Sin(t)));
        }
        Lathe(segments, profile);
    }

    public void AddSphere(int segments, int rings)
    {
        var profile = new List<(float Y, float R, float Ny)>();
        // Runs from the bottom pole to the top one, as Lathe needs a rising profile to face
        // outward. With 4 rings the heights are -0.5, -0.354, 0, 0.354 and 0.5.
        for (int i = 0; i <= rings; i++)
        {
            float t = MathF.PI * i / rings;
            profile.Add((-0.5f * MathF.Cos(t), 0.5f * MathF.Sin(t), -MathF.Cos(t)));
        }
        Lathe(segments, profile);
    }

    public void AddTorus(int segments, int sides)
    {
        const float major = 0.5f - TorusTube;
        for (int i = 0; i <= segments; i++)
        {
            var dir = Radial(Angle(i, segments));
            for (int j = 0; j <= sides; j++)
            {
                float t = MathF.Tau * j / sides;
                var n = dir * MathF.Cos(t) + Vector3.UnitY * MathF.Sin(t);
                Add(dir * major + n * TorusTube, n);
            }
        }
        int stride = sides + 1;
        for (int i = 0; i < segments; i++)
        {
            for (int j = 0; j < sides; j++)
            {
                // Indices count from vertex 0, not from Next, so the torus has to go into an empty
                // builder.
                ushort a = (ushort)(i * stride + j), b = (ushort)(a + stride);
                Tri(a, b, (ushort)(a + 1));
                Tri(b, (ushort)(b + 1), (ushort)(a + 1));
            }
        }
    }

    /// <summary>
    /// A flat star of <paramref name="points"/> points, the inner corners at <paramref name="waist"/>
    /// of the outer radius, one point straight up; stretched upright to fill its box's height, as
    /// an odd star does not reach as far down as up.
    /// </summary>
    public void AddStar(int points, float waist)
    {
        int corners = points * 2;
        var outline = new Vector3[corners];
        for (int i = 0; i < corners; i++)
        {
            float a = MathF.PI * i / points;
            float r = i % 2 == 0 ? 0.5f : 0.5f * waist;
            outline[i] = new Vector3(-MathF.Sin(a) * r, MathF.Cos(a) * r, 0);
        }
        float bottom = outline.Min(p => p.Y);
        // Maps the lowest corner to -0.5 and leaves the top at 0.5. With five points and a narrow
        // waist the lowest is -0.405, so a corner at 0 moves to about -0.053.
        for (int i = 0; i < corners; i++) outline[i].Y = (outline[i].Y - bottom) / (0.5f - bottom) - 0.5f;

        // Outline runs counter-clockwise seen from +Z, so the front fans as given and the back reversed.
        foreach (float side in (ReadOnlySpan<float>)[0.5f, -0.5f])
        {
            var n = new Vector3(0, 0, side > 0 ? 1 : -1);
            ushort center = Next;
            Add(new Vector3(0, 0, side), n);
            foreach (var p in outline) Add(p with { Z = side }, n);
            for (int i = 0; i < corners; i++)
            {
                ushort a = (ushort)(center + 1 + i), b = (ushort)(center + 1 + (i + 1) % corners);
                if (side > 0) Tri(center, a, b);
                else Tri(center, b, a);
            }
        }
        for (int i = 0; i < corners; i++)
        {
            var p0 = outline[i];
            var p1 = outline[(i + 1) % corners];
            // The edge direction turned a quarter clockwise, which points outward on a
            // counter-clockwise outline. It is taken after the stretch, so it fits the final edge.
            var n = Vector3.Normalize(new Vector3(p1.Y - p0.Y, p0.X - p1.X, 0));
            ushort b = Next;
            Add(p0 with { Z = -0.5f }, n);
            Add(p1 with { Z = -0.5f }, n);
            Add(p1 with { Z = 0.5f }, n);
            Add(p0 with { Z = 0.5f }, n);
            Tri(b, (ushort)(b + 1), (ushort)(b + 2));
            Tri(b, (ushort)(b + 2), (ushort)(b + 3));
        }
    }

    /// <summary>
    /// Index the next added vertex will get. Read it before adding a shape's vertices, as it moves
    /// with each one; indices are 16-bit, so it must not pass 65535.
    /// </summary>
    private ushort Next => (ushort)_positions.Count;

    private static float Angle(int i, int segments) => MathF.Tau * i / segments;

    // Heading-style angle: 0 is +Z, a quarter turn is +X.
    private static Vector3 Radial(float angle) => new(MathF.Sin(angle), 0, MathF.Cos(angle));

    private void Add(Vector3 position, Vector3 normal)
    {
        _positions.Add(position);
        _normals.Add(normal);
    }

    private void Tri(ushort a, ushort b, ushort c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    private void Quad(Vector3 center, Vector3 u, Vector3 v, Vector3 normal)
    {
        // StaticMeshBuilder relies on this layout when it cuts large faces: four vertices per
        // quad, with the second and fourth the neighbours of the first.
        ushort b = Next;
        Add(center - u - v, normal);
        Add(center + u - v, normal);
        Add(center + u + v, normal);
        Add(center - u + v, normal);
        Tri(b, (ushort)(b + 1), (ushort)(b + 2));
        Tri(b, (ushort)(b + 2), (ushort)(b + 3));
    }

    private void Fan(float y, float radius, int segments, bool up)
    {
        var n = up ? Vector3.UnitY : -Vector3.UnitY;
        ushort center = Next;
        Add(new Vector3(0, y, 0), n);
        // The first rim vertex is repeated at the end, so the last triangle needs no wrap-around:
        // 8 segments give 10 vertices and 8 triangles.
        for (int i = 0; i <= segments; i++) Add(Radial(Angle(i, segments)) * radius + new Vector3(0, y, 0), n);
        for (int i = 0; i < segments; i++)
        {
            ushort a = (ushort)(center + 1 + i), b = (ushort)(a + 1);
            if (up) Tri(center, a, b);
            else Tri(center, b, a);
        }
    }

    private void Ring(int segments, float y0, float y1, float r0, float r1)
    {
        Lathe(segments, [(y0, r0, 0f), (y1, r1, 0f)]);
    }

    /// <summary>Spins a profile of (height, radius, normal's vertical part) around Y.</summary>
    private void Lathe(int segments, List<(float Y, float R, float Ny)> profile)
    {
        ushort start = Next;
        int stride = profile.Count;
        for (int i = 0; i <= segments; i++)
        {
            var dir = Radial(Angle(i, segments));
            foreach (var (y, r, ny) in profile)
            {
                // The outward part that completes a unit normal; Max keeps rounding from giving
                // the root a negative number, which would yield NaN.
                float nr = MathF.Sqrt(MathF.Max(0, 1 - ny * ny));
                Add(dir * r + new Vector3(0, y, 0), Vector3.Normalize(dir * nr + Vector3.UnitY * ny));
            }
        }
        for (int i = 0; i < segments; i++)
        {
            for (int j = 0; j < stride - 1; j++)
            {
                // Columns lie one profile length apart. With start 0 and a profile of 3, column 1
                // begins at a = 3 and b = 6, giving triangles 3-6-4 and 6-7-4.
                ushort a = (ushort)(start + i * stride + j), b = (ushort)(a + stride);
                Tri(a, b, (ushort)(a + 1));
                Tri(b, (ushort)(b + 1), (ushort)(a + 1));
            }
        }
    }
}
