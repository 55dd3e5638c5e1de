namespace Desktop.Rendering;

/// <summary>
/// The GLSL 330 programs: lit scenery (vertex colours), lit moving things (colour carried in the
/// unused bottom row of each instance matrix) and the soft blob shadows.
/// </summary>
internal static class ShaderSources
{
    public const string StaticVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec3 fragColor;
        void main()
        {
            fragPosition = vertexPosition;
            fragNormal = vertexNormal;
            fragColor = vertexColor.rgb;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string InstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec3 fragColor;
        void main()
        {
            mat4 m = instanceTransform;
            fragColor = vec3(m[0][3], m[1][3], m[2][3]);
            m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0;
            vec4 world = m * vec4(vertexPosition, 1.0);
            // Inverse transpose of rotation times scale without an inverse: divide by the squared scale.
            mat3 basis = mat3(m);
            vec3 scale2 = vec3(dot(basis[0], basis[0]), dot(basis[1], basis[1]), dot(basis[2], basis[2]));
            fragNormal = basis * (vertexNormal / max(scale2, vec3(1e-8)));
            fragPosition = world.xyz;
            gl_Position = mvp * world;
        }
        """;

    public const string LitFragment = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec3 fragColor;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 skyColor;
        uniform vec3 groundColor;
        uniform float rimStrength;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            float sun = max(dot(n, -sunDirection), 0.0);
            vec3 ambient = mix(groundColor, skyColor, n.y * 0.5 + 0.5);
            vec3 toEye = viewPosition - fragPosition;
            float dist = length(toEye);
            float rim = pow(1.0 - max(dot(n, toEye / max(dist, 1e-4)), 0.0), 3.0) * rimStrength;
            vec3 lit = fragColor * (ambient + sunColor * sun) + vec3(rim);
            float fog = clamp((dist - fogRange.x) / max(fogRange.y - fogRange.x, 1e-3), 0.0, 0.6);
            finalColor = vec4(mix(lit, fogColor, fog), 1.0);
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
