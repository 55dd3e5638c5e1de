namespace Desktop.Rendering;

/// <summary>
/// The GLSL 330 programs: lit scenery (vertex colours), lit moving things (colour carried in the
/// unused bottom row of each instance matrix), the same see-through (opacity in that row's last
/// corner) and the soft blob shadows. The light (sun, sky and ground ambient, rim, fog) is worked
/// out at the vertices and blended across each triangle: the
/// software rasteriser shades every pixel on its threads, and per pixel the light cost more than
/// the rest of the frame. The shapes are flat-faced, so sun and ambient come out the same;
/// scenery faces are cut small enough (<see cref="Engine.Rendering.Frame.StaticMeshBuilder.LargestFace"/>)
/// for the rim and the fog to stay smooth.
/// </summary>
internal static class ShaderSources
{
    // The light, shared by both lit programs: hemisphere ambient, the sun, a rim on grazing faces, and fog far off.
    private const string Light = """
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 skyColor;
        uniform vec3 groundColor;
        uniform float rimStrength;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        vec3 shade(vec3 position, vec3 normal, vec3 color)
        {
            vec3 n = normalize(normal);
            float sun = max(dot(n, -sunDirection), 0.0);
            vec3 ambient = mix(groundColor, skyColor, n.y * 0.5 + 0.5);
            vec3 toEye = viewPosition - position;
            float dist = length(toEye);
            float facing = 1.0 - max(dot(n, toEye / max(dist, 1e-4)), 0.0);
            // The cube by multiplication: pow costs far more in the software rasteriser's code.
            float rim = facing * facing * facing * rimStrength;
            vec3 lit = color * (ambient + sunColor * sun) + vec3(rim);
            float fog = clamp((dist - fogRange.x) / max(fogRange.y - fogRange.x, 1e-3), 0.0, 0.6);
            return mix(lit, fogColor, fog);
        }

        """;

    public const string StaticVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec3 fragColor;

        """ + Light + """
        void main()
        {
            fragColor = shade(vertexPosition, vertexNormal, vertexColor.rgb);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string InstancedVertex = "#version 330\n" + InstancedBody;

    // See-through moving things: the same, with the opacity carried in the matrix's corner.
    public const string SeeThroughVertex = "#version 330\n#define SEE_THROUGH\n" + InstancedBody;

    private const string InstancedBody = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragColor;
        #ifdef SEE_THROUGH
        out float fragAlpha;
        #endif

        """ + Light + """
        void main()
        {
            mat4 m = instanceTransform;
            vec3 color = vec3(m[0][3], m[1][3], m[2][3]);
        #ifdef SEE_THROUGH
            fragAlpha = m[3][3];
        #endif
            m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0; m[3][3] = 1.0;
            vec4 world = m * vec4(vertexPosition, 1.0);
            // Inverse transpose of rotation times scale without an inverse: divide by the squared scale.
            mat3 basis = mat3(m);
            vec3 scale2 = vec3(dot(basis[0], basis[0]), dot(basis[1], basis[1]), dot(basis[2], basis[2]));
            fragColor = shade(world.xyz, basis * (vertexNormal / max(scale2, vec3(1e-8))), color);
            gl_Position = mvp * world;
        }
        """;

    public const string LitFragment = """
        #version 330
        in vec3 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(fragColor, 1.0);
        }
        """;

    public const string SeeThroughFragment = """
        #version 330
        in vec3 fragColor;
        in float fragAlpha;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(fragColor, fragAlpha);
        }
        """;

    public const string ShadowVertex = """
        #version 330
        in vec3 vertexPosition;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec2 fragLocal;
        out float fragStrength;
        void main()
        {
            mat4 m = instanceTransform;
            fragStrength = m[0][3];
            m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0;
            fragLocal = vertexPosition.xz;
            gl_Position = mvp * (m * vec4(vertexPosition, 1.0));
        }
        """;

    // The blob is a flat square; its soft round edge is worked out per pixel, so each shadow costs four vertices.
    public const string ShadowFragment = """
        #version 330
        in vec2 fragLocal;
        in float fragStrength;
        out vec4 finalColor;
        void main()
        {
            float d = length(fragLocal);
            float alpha = fragStrength * (1.0 - smoothstep(0.15, 1.0, d));
            if (alpha <= 0.004) discard;
            finalColor = vec4(0.08, 0.07, 0.12, alpha);
        }
        """;
}
