namespace Gunsmith.Desktop.Rendering;

/// <summary>Our GLSL 330 programs: one vertex stage and a fragment stage per look. Lighting happens in engine world space.</summary>
internal static class ShaderSources
{
    /// <summary>
    /// Where a program takes its model and normal matrices: uniforms for one object, or, compiled with INSTANCED,
    /// per-instance attributes (fixed locations, four each) with <c>mvp</c> holding the view-projection alone.
    /// </summary>
    private const string Transforms = """
        #ifdef INSTANCED
        layout(location = 8) in mat4 instanceModel;
        layout(location = 12) in mat4 instanceNormal;
        #define MODEL instanceModel
        #define NORMAL instanceNormal
        #define CLIP(world) (mvp * vec4(world, 1.0))
        #else
        uniform mat4 matModel;
        uniform mat4 matNormal;
        #define MODEL matModel
        #define NORMAL matNormal
        #define CLIP(world) (mvp * vec4(vertexPosition, 1.0))
        #endif
        """;

    private const string Vertex = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        out vec3 fragPos;
        out vec2 fragUV;
        out vec3 fragNormal;
        void main()
        {
            fragPos = vec3(MODEL * vec4(vertexPosition, 1.0));
            fragUV = vertexTexCoord;
            fragNormal = vec3(NORMAL * vec4(vertexNormal, 0.0));
            gl_Position = CLIP(fragPos);
        }
        """;

    /// <summary>
    /// The matte look's vertex stage: the full program's lamp, ambient and environment terms without the highlight,
    /// worked out per vertex. For a directional lamp and a sky/ground ambient the diffuse light on a flat face is the
    /// same at every point, and the environment term changes slowly across it, so this gives the per-pixel answer at a
    /// fraction of the cost. The result is linear in the texel: colour = albedo * scale + add.
    /// </summary>
    private const string MatteVertex = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform vec3 viewPos;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform float metallicValue;
        uniform float smoothnessValue;
        out vec2 fragUV;
        out vec3 fragScale;
        out vec3 fragAdd;
        void main()
        {
            vec3 p = vec3(MODEL * vec4(vertexPosition, 1.0));
            vec3 n0 = vec3(NORMAL * vec4(vertexNormal, 0.0));
            // Faces seen from behind light as their front, as in the full program.
            vec3 n = faceforward(normalize(n0), p - viewPos, n0);
            vec3 v = normalize(viewPos - p);
            float metal = metallicValue;
            float smoothv = smoothnessValue;
            float ndl = max(dot(n, -lightDir), 0.0);
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            float ry = clamp((2.0 * dot(n, v) * n.y - v.y) * 0.5 + 0.5, 0.0, 1.0);
            vec3 env = mix(ambientGround, ambientSky * 1.4, ry) * ((0.15 + 0.6 * smoothv * smoothv) * (0.3 + 0.7 * metal));
            // The reflectance mixes 0.04 towards the albedo by the metalness: its albedo share goes into the scale.
            fragScale = (1.0 - metal * 0.8) * (ambient + lightColor * ndl) + metal * env;
            fragAdd = 0.04 * (1.0 - metal) * env;
            fragUV = vertexTexCoord;
            gl_Position = CLIP(p);
        }
        """;

    /// <summary>The matte look's fragment stage: the texel through the vertex light, with the full program's soft shoulder.</summary>
    public const string MatteFragment = """
        in vec2 fragUV;
        in vec3 fragScale;
        in vec3 fragAdd;
        uniform sampler2D texture0;
        uniform vec4 tint;
        out vec4 finalColor;
        void main()
        {
        #ifdef UNTEXTURED
            vec3 color = tint.rgb * fragScale + fragAdd;
        #else
            vec3 color = texture(texture0, fragUV).rgb * tint.rgb * fragScale + fragAdd;
        #endif
            finalColor = vec4(color / (1.0 + max(max(color.r, color.g), color.b) * 0.18), 1.0);
        }
        """;

    /// <summary>
    /// Adds the kept rim layer's light, scaled by the moment's pulse, over the pixels it is drawn on (additive
    /// blending); raylib's own vertex stage feeds it.
    /// </summary>
    public const string RimGlowFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform float glow;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(texture(texture0, fragTexCoord).rgb * glow, 1.0);
        }
        """;

    /// <summary>The vertex stage a look is compiled with, for one object or, <paramref name="instanced"/>, for many in one draw.</summary>
    public static string VertexFor(Look look, bool instanced = false) =>
        "#version 330\n" + (instanced ? "#define INSTANCED\n" : "") + Transforms + "\n" + (look == Look.Matte ? MatteVertex : Vertex);

    /// <summary>The attribute locations of the per-instance model and normal matrices (each takes four).</summary>
    public const int InstanceModelLocation = 8, InstanceNormalLocation = 12;

    /// <summary>The fragment program of a look, with the maps in <paramref name="maps"/> compiled in (the rest compiled out).</summary>
    public static string Fragment(Look look, MapSet maps)
    {
        if (look == Look.Matte) return "#version 330\n" + ((maps & MapSet.Untextured) != 0 ? "#define UNTEXTURED\n" : "") + MatteFragment;
        var defines = "#version 330\n";
        if ((maps & MapSet.Normal) != 0) defines += "#define NORMAL_MAP\n";
        if ((maps & MapSet.Metallic) != 0) defines += "#define METALLIC_MAP\n";
        if ((maps & MapSet.Occlusion) != 0) defines += "#define OCCLUSION_MAP\n";
        return defines + Common + look switch
        {
            Look.Outline => Outline,
            Look.Dimer => Dimer,
            _ => Standard,
        };
    }

    // Software rasterisers run both sides of a branch, so the map choices are preprocessor switches, not uniforms.
    private const string Common = """
        in vec3 fragPos;
        in vec2 fragUV;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform sampler2D texture2;
        uniform sampler2D occlusionMap;
        uniform vec4 tint;
        uniform vec3 viewPos;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform float metallicValue;
        uniform float smoothnessValue;
        uniform float shininessValue;
        // 1 while the picture is drawn upside down: screen y derivatives change sign, and so would the frame below.
        uniform float upsideDown;
        out vec4 finalColor;

        // Tangent frame from screen derivatives, so meshes need no tangents. Engine space is left-handed, which
        // flips the sign of the derivative frame; the leading minus puts it back (and upside down, another one).
        mat3 tangentFrame(vec3 n, vec3 p, vec2 uv)
        {
            vec3 dp1 = dFdx(p);
            vec3 dp2 = dFdy(p);
            vec2 duv1 = dFdx(uv);
            vec2 duv2 = dFdy(uv);
            vec3 dp2perp = cross(dp2, n);
            vec3 dp1perp = cross(n, dp1);
            vec3 t = dp2perp * duv1.x + dp1perp * duv2.x;
            vec3 b = dp2perp * duv1.y + dp1perp * duv2.y;
            float scale = (2.0 * upsideDown - 1.0) * inversesqrt(max(max(dot(t, t), dot(b, b)), 1e-20));
            return mat3(t * scale, b * scale, n);
        }

        vec3 surfaceNormal(vec3 v)
        {
            // Faces seen from behind (thin boards, open meshes) light as their front.
            vec3 n = faceforward(normalize(fragNormal), -v, fragNormal);
        #ifdef NORMAL_MAP
            vec3 m = texture(texture2, fragUV).xyz * 2.0 - 1.0;
            n = normalize(tangentFrame(n, fragPos, fragUV) * m);
        #endif
            return n;
        }

        vec3 shade(vec3 albedo, vec3 n, vec3 v)
        {
            float metal = metallicValue;
            float smoothv = smoothnessValue;
            float shininess = shininessValue;
        #ifdef METALLIC_MAP
            vec4 mm = texture(texture1, fragUV);
            metal = mm.r;
            smoothv = mm.a;
            shininess = exp2(10.0 * smoothv + 1.0);
        #endif
            float ao = 1.0;
        #ifdef OCCLUSION_MAP
            ao = texture(occlusionMap, fragUV).g;
        #endif
            vec3 l = -lightDir;
            float ndl = max(dot(n, l), 0.0);
            float ndh = max(dot(n, normalize(l + v)), 0.0);
            // Schlick's rational stand-in for pow(ndh, shininess): one division instead of exp and log.
            float specular = ndh / (shininess - shininess * ndh + ndh) * (0.25 + 0.75 * smoothv) * (1.0 + smoothv * 2.0);
            vec3 f0 = mix(vec3(0.04), albedo, metal);
            float up = n.y * 0.5 + 0.5;
            vec3 ambient = mix(ambientGround, ambientSky, up) * ao;
            float ry = clamp((2.0 * dot(n, v) * n.y - v.y) * 0.5 + 0.5, 0.0, 1.0);
            vec3 env = mix(ambientGround, ambientSky * 1.4, ry) * ao;
            vec3 color = albedo * (1.0 - metal * 0.8) * (ambient + lightColor * ndl)
                + f0 * (lightColor * (specular * ndl) + env * ((0.15 + 0.6 * smoothv * smoothv) * (0.3 + 0.7 * metal)));
            // Soft shoulder instead of a hard clip on bright highlights.
            return color / (1.0 + max(max(color.r, color.g), color.b) * 0.18);
        }
        """;

    private const string Standard = """

        void main()
        {
            vec4 base = texture(texture0, fragUV) * tint;
            vec3 v = normalize(viewPos - fragPos);
            vec3 n = surfaceNormal(v);
            finalColor = vec4(shade(base.rgb, n, v), 1.0);
        }
        """;

    private const string Outline = """

        uniform float fresnelPower;
        uniform vec3 rimColor;
        // 1 draws the rim's light alone (the kept rim layer), 0 the lit surface with it; 2 the rim colour over the
        // whole of what shows of the part (the mask the band round its outline is made from).
        uniform float rimOnly;
        void main()
        {
            vec4 base = texture(texture0, fragUV) * tint;
            vec3 v = normalize(viewPos - fragPos);
            vec3 n = surfaceNormal(v);
            // Fresnel_size sets the rim's width: 0.7 a soft rim along the silhouette, 300 none. The exponent is
            // steepened so the light stays at the edges instead of washing the whole part in one colour.
            float rim = mix(pow(clamp(1.0 - dot(n, v), 0.0, 1.0), max(fresnelPower, 0.01) * 3.0 + 1.0), 1.0, step(1.5, rimOnly));
            vec3 color = shade(base.rgb, n, v);
            // Added light rather than a blend, so the edge glows over dark and bright surfaces alike.
            finalColor = vec4(color * (1.0 - min(rimOnly, 1.0)) + rimColor * clamp(rim, 0.0, 1.0) * 1.4, 1.0);
        }
        """;

    private const string Dimer = """

        void main()
        {
            vec4 base = texture(texture0, fragUV) * tint;
            vec3 v = normalize(viewPos - fragPos);
            vec3 n = faceforward(normalize(fragNormal), -v, fragNormal);
            float grey = dot(base.rgb, vec3(0.299, 0.587, 0.114));
            vec3 ghost = mix(vec3(grey), vec3(0.78, 0.86, 0.95), 0.55);
            float ndl = max(dot(n, normalize(-lightDir)), 0.0);
            float edge = pow(1.0 - clamp(dot(n, v), 0.0, 1.0), 2.0);
            vec3 color = ghost * (0.7 + 0.3 * ndl) + vec3(0.9, 0.95, 1.0) * edge * 0.5;
            finalColor = vec4(color, clamp(tint.a * (0.32 + 0.45 * edge), 0.0, 1.0));
        }
        """;
}
