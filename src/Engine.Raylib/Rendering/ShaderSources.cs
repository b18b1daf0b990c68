namespace LastStanding.Engine.Raylib.Rendering;

/// <summary>
/// The game's shaders. Every draw is instanced: the per-instance matrix carries the model transform in its upper
/// three rows and the instance tint in its last row, so a batch of differently coloured props is one draw call.
/// </summary>
public static class ShaderSources
{
    /// <summary>Most point and spot lights one draw takes.</summary>
    public const int MaxLocalLights = 4;

    const string Version = "#version 330\n";
    const string MergedDefine = "#define MERGED\n";

    // Merged geometry (see MergedStream) arrives in world space, already tinted, with no instance matrix.
    const string VertexInputs = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        #ifndef MERGED
        // A fixed slot away from the mesh attributes: both shaders share each mesh's vertex array state.
        layout(location = 10) in mat4 instanceTransform;
        #endif
        """;

    /// <summary>
    /// Vertex stage of the lit surface shader for <paramref name="features"/>. It passes on only what that
    /// fragment variant reads: a software rasteriser sets up and stores every passed value for every triangle.
    /// </summary>
    public static string LitVertexFor(LitFeatures features) => Defines(features, 0) + LitVertexBody;

    const string LitVertexBody = VertexInputs + """

        uniform mat4 uViewProj;
        uniform float uInflate;
        uniform vec3 uCamPosV;
        out vec3 vPos;
        out vec3 vNormal;
        #if defined(HARD_SHADOWS) || defined(SOFT_SHADOWS)
        uniform mat4 uLightViewProj;
        // Where the point falls in the shadow map. The light's projection is orthographic and so affine: the value
        // interpolates exactly, and each pixel is spared a matrix product.
        out vec3 vShadow;
        #endif
        #ifdef TEXTURED
        out vec2 vUv;
        #endif
        out vec4 vColor;
        void main()
        {
        #ifdef MERGED
            vec3 n = vertexNormal;
            vec4 wp = vec4(vertexPosition, 1.0);
            vec4 tint = vec4(1.0);
        #else
            mat4 m = instanceTransform;
            vec4 tint = vec4(m[0][3], m[1][3], m[2][3], m[3][3]);
            m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0; m[3][3] = 1.0;
            // Model matrices are rotation times scale, so dividing by the squared axis lengths gives the normal
            // matrix without an inverse per vertex.
            vec3 s2 = vec3(dot(m[0].xyz, m[0].xyz), dot(m[1].xyz, m[1].xyz), dot(m[2].xyz, m[2].xyz));
            vec3 n = normalize(mat3(m) * (vertexNormal / s2));
            vec4 wp = m * vec4(vertexPosition, 1.0);
            // Outline hulls grow along the normal and sink a little away from the viewer, so the rings of small
            // parts hide behind the body they sit on and only the silhouette shows.
            wp.xyz += n * uInflate + normalize(wp.xyz - uCamPosV) * uInflate * 4.0;
        #endif
            vPos = wp.xyz;
            vNormal = n;
        #if defined(HARD_SHADOWS) || defined(SOFT_SHADOWS)
            vShadow = (uLightViewProj * wp).xyz * 0.5 + 0.5;
        #endif
        #ifdef TEXTURED
            vUv = vertexTexCoord;
        #endif
            vColor = vertexColor * tint;
            gl_Position = uViewProj * wp;
        }
        """;

    /// <summary>The lit fragment stage with every feature: textured, soft shadows, all point and spot lights, fog.</summary>
    public static readonly string LitFragment = LitFragmentFor(LitFeatures.Textured | LitFeatures.SoftShadows | LitFeatures.Fog, MaxLocalLights);

    /// <summary>
    /// The lit fragment stage compiled for just <paramref name="features"/> and <paramref name="localLights"/> point
    /// and spot lights. Software rasterisers run both sides of every branch and every turn of a loop whose length is
    /// only known when drawing, so what a draw does not use is left out of its shader, and the lights' loop has a
    /// fixed length.
    /// </summary>
    public static string LitFragmentFor(LitFeatures features, int localLights) => Defines(features, localLights) + LitFragmentBody;

    static string Defines(LitFeatures features, int localLights)
    {
        var defines = new System.Text.StringBuilder(Version);
        foreach (var f in Enum.GetValues<LitFeatures>())
            if (f != LitFeatures.None && features.HasFlag(f)) defines.Append("#define ").Append(DefineName(f)).Append('\n');
        int count = Math.Clamp(localLights, 0, MaxLocalLights);
        if (count > 0) defines.Append("#define LOCAL_LIGHTS ").Append(count).Append('\n');
        return defines.ToString();
    }

    static string DefineName(LitFeatures f) => f switch
    {
        LitFeatures.Textured => "TEXTURED",
        LitFeatures.Unlit => "UNLIT",
        LitFeatures.HardShadows => "HARD_SHADOWS",
        LitFeatures.SoftShadows => "SOFT_SHADOWS",
        LitFeatures.Merged => "MERGED",
        LitFeatures.ShadowCompare => "SHADOW_COMPARE",
        _ => "FOG",
    };

    /// <summary>Fragment stage: hemisphere ambient, soft banded half-Lambert, rim light, spot/point lights, shadows, fog.</summary>
    const string LitFragmentBody = """
        in vec3 vPos;
        in vec3 vNormal;
        #ifdef TEXTURED
        in vec2 vUv;
        #endif
        in vec4 vColor;
        #if defined(HARD_SHADOWS) || defined(SOFT_SHADOWS)
        in vec3 vShadow;
        #endif
        uniform sampler2D texture0;
        #ifdef SHADOW_COMPARE
        uniform sampler2DShadow shadowMap;
        #else
        uniform sampler2D shadowMap;
        #endif
        uniform vec4 colDiffuse;
        uniform vec3 uCamPos;
        uniform vec3 uLightDir;
        uniform vec3 uLightColor;
        uniform vec3 uAmbientSky;
        uniform vec3 uAmbientGround;
        uniform vec3 uEmission;
        uniform float uGloss;
        uniform float uDirOn;
        uniform float uLocalMask[4];
        uniform float uShadowStrength;
        uniform float uShadowTexel;
        uniform float uReceiveShadows;
        uniform vec4 uLocalPos[4];
        uniform vec4 uLocalDir[4];
        uniform vec4 uLocalColor[4];
        uniform vec4 uFog;
        uniform vec3 uFogColor;
        out vec4 finalColor;

        #if defined(HARD_SHADOWS) || defined(SOFT_SHADOWS)
        float shadowAt(vec2 uv, float depth)
        {
        #ifdef SHADOW_COMPARE
            return 1.0 - texture(shadowMap, vec3(uv, depth - 0.0015));
        #else
            return depth - 0.0015 > texture(shadowMap, uv).r ? 1.0 : 0.0;
        #endif
        }

        float shadowing(vec3 n)
        {
            vec3 p = vShadow;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 0.0;
            float slope = 1.0 - max(dot(n, -uLightDir), 0.0);
            p.z -= 0.002 * slope;
        #if defined(SOFT_SHADOWS) && defined(SHADOW_COMPARE)
            // Two blended taps on a diagonal cover three texels each way: soft edges for two lookups.
            vec2 o = vec2(uShadowTexel * 0.75, uShadowTexel * 0.5);
            return (shadowAt(p.xy - o, p.z) + shadowAt(p.xy + o, p.z)) * 0.5;
        #elif defined(SOFT_SHADOWS)
            // Four taps a texel and a half apart: soft edges at under half the cost of a 3 x 3 kernel.
            vec2 o = vec2(uShadowTexel * 0.75);
            float s = shadowAt(p.xy + vec2(-o.x, -o.y), p.z) + shadowAt(p.xy + vec2(o.x, -o.y), p.z)
                    + shadowAt(p.xy + vec2(-o.x, o.y), p.z) + shadowAt(p.xy + vec2(o.x, o.y), p.z);
            return s * 0.25;
        #else
            return shadowAt(p.xy, p.z);
        #endif
        }
        #endif

        void main()
        {
        #ifdef TEXTURED
            vec4 base = texture(texture0, vUv) * colDiffuse * vColor;
        #else
            vec4 base = colDiffuse * vColor;
        #endif
        #ifdef UNLIT
            finalColor = vec4(base.rgb + uEmission, base.a);
        #else
            vec3 n = normalize(vNormal);
            // Engine front faces wind clockwise on screen, which the pipeline calls back faces; a face seen from
            // behind (glass, open meshes) is the one it calls front.
            if (gl_FrontFacing) n = -n;
            vec3 toEye = uCamPos - vPos;
            float eyeDistance = length(toEye);
            vec3 v = toEye / max(eyeDistance, 1e-4);
            vec3 ambient = mix(uAmbientGround, uAmbientSky, n.y * 0.5 + 0.5);
            vec3 light = ambient;
            if (uDirOn > 0.5)
            {
                float half_ = dot(n, -uLightDir) * 0.5 + 0.5;
                // Two soft bands on a half-Lambert ramp: readable shapes without harsh terminators.
                float diff = mix(half_ * half_, smoothstep(0.42, 0.58, half_) * 0.8 + 0.2 * half_, 0.55);
        #if defined(HARD_SHADOWS) || defined(SOFT_SHADOWS)
                float shadow = shadowing(n) * uShadowStrength * uReceiveShadows;
        #else
                float shadow = 0.0;
        #endif
                vec3 h = normalize(v - uLightDir);
                // A broad and a tight highlight by repeated squaring, blended by gloss: a software rasteriser
                // spends far more on a power with a varying exponent.
                float s8 = max(dot(n, h), 0.0);
                s8 *= s8; s8 *= s8; s8 *= s8;
                float s64 = s8 * s8;
                s64 *= s64; s64 *= s64;
                float specular = mix(s8, s64, uGloss) * uGloss * 0.6;
                light += uLightColor * (diff + specular) * (1.0 - shadow);
            }
        #ifdef LOCAL_LIGHTS
            // A fixed count, so the loop unrolls and every index is a constant; masks and cones are arithmetic.
            for (int i = 0; i < LOCAL_LIGHTS; i++)
            {
                vec3 toL = uLocalPos[i].xyz - vPos;
                float d = length(toL);
                vec3 l = toL / max(d, 1e-4);
                float fall = clamp(1.0 - d / uLocalPos[i].w, 0.0, 1.0);
                fall *= fall;
                float isSpot = step(-1.5, uLocalDir[i].w);
                float cone = mix(1.0, smoothstep(uLocalDir[i].w, uLocalDir[i].w + 0.06, dot(-l, uLocalDir[i].xyz)), isSpot);
                float diff = max(dot(n, l), 0.0) * 0.7 + 0.3;
                light += uLocalColor[i].rgb * (diff * fall * cone * uLocalMask[i]);
            }
        #endif
            float edge = 1.0 - max(dot(n, v), 0.0);
            float rim = edge * edge * edge * 0.22;
            vec3 col = base.rgb * light + rim * (uLightColor * 0.5 + 0.5) * uDirOn + uEmission;
        #ifdef FOG
            float f = clamp((eyeDistance - uFog.x) / max(uFog.y - uFog.x, 1e-3), 0.0, 1.0);
            col = mix(col, uFogColor, f);
        #endif
            finalColor = vec4(col, base.a);
        #endif
        }
        """;

    /// <summary>Vertex stage of the shadow-map pass, for instanced draws.</summary>
    public const string DepthVertex = Version + DepthVertexBody;

    /// <summary>Vertex stage of the shadow-map pass, for merged world-space geometry.</summary>
    public const string DepthVertexMerged = Version + MergedDefine + DepthVertexBody;

    const string DepthVertexBody = VertexInputs + """

        uniform mat4 uLightViewProj;
        void main()
        {
        #ifdef MERGED
            gl_Position = uLightViewProj * vec4(vertexPosition, 1.0);
        #else
            mat4 m = instanceTransform;
            m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0; m[3][3] = 1.0;
            gl_Position = uLightViewProj * (m * vec4(vertexPosition, 1.0));
        #endif
        }
        """;

    /// <summary>Fragment stage of the shadow-map pass (depth only).</summary>
    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;
}
