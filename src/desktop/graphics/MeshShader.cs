namespace Desktop;

/// <summary>
/// Draws meshes in every shading: banded light with a rim and a highlight, plain colour, and the two halves of the
/// outline. A skinned mesh is drawn as bent to its bones for the frame. A mesh whose every triangle is flat, with
/// one normal at all its corners, has the same light all over each triangle, so that light is worked out once a
/// vertex rather than at every pixel.
/// </summary>
static class MeshShader
{
    public static readonly string[] Attributes = ["aPosition", "aNormal", "aColor", "aUv", "aOutline"];

    public const int Lit = 0;
    public const int Plain = 1;
    public const int Mask = 2;
    public const int Fill = 3;
    public const int FlatLit = 4;

    /// <summary>
    /// Plain colour that takes nothing from its material, untinted and unflashed: opaque in vertex colours, or see-through
    /// in a picture's colours alone.
    /// </summary>
    public const int Painted = 5;

    /// <summary>
    /// Flat triangles in one colour, untextured: lit as flat ones are, and all of that worked out once a vertex, since
    /// every pixel of such a triangle comes out the same.
    /// </summary>
    public const int FlatPainted = 6;

    public const int Shadings = 7;

    /// <summary>
    /// The banded light, rim and highlight of a normal, shared by the shaders that light each pixel and those that light
    /// the corners of flat triangles. A band's edge is as soft as its measure changes across a pixel (SOFT, which each
    /// stage defines); across a flat triangle nothing changes, and the band is a step.
    /// </summary>
    const string Light = """
        // The three bands of light: how far each darkens toward a deep blue, and where they meet.
        const vec3 Shade = vec3(0.05, 0.03, 0.16);
        const float MidDarkening = 0.2;
        const float ShadowDarkening = 0.42;
        const float MidFrom = 0.45;
        const float ShadowFrom = -0.05;
        const float GlowBoost = 1.12;

        float band(float x, float edge) {
            float w = SOFT(x);
            return smoothstep(edge - w, edge + w, x);
        }

        // How far the colour darkens toward the shade, how far it takes the rim's colour, and the highlight.
        vec3 light(vec3 n) {
            float toLight = dot(n, uToLight);
            float darkening = mix(ShadowDarkening, mix(MidDarkening, 0.0, band(toLight, MidFrom)), band(toLight, ShadowFrom));
            float edge = 1.0 - max(dot(n, uToEye), 0.0);
            float rim = band(edge, 0.62) * uRim.a * (1.0 - 0.6 * darkening / ShadowDarkening);
            float highlight = 0.0;
            if (uGloss > 0.0) {
                // A tight highlight: the 48th power, by squaring, which is far cheaper than pow on a software renderer.
                float h = max(dot(n, normalize(uToLight + uToEye)), 0.0);
                float h16 = h * h;
                h16 *= h16;
                h16 *= h16;
                h16 *= h16;
                highlight = band(h16 * h16 * h16, 0.5);
            }
            return vec3(darkening, rim, highlight);
        }
        """;

    /// <summary>
    /// A spot's colour in cel shading from its own, times the tint, and its shares of the bands, the rim and the highlight:
    /// the same steps at a pixel or at the corner of a triangle that is the same all over.
    /// </summary>
    const string CelShaded = """
        vec4 celShaded(vec4 base, vec3 shares) {
            vec3 color = base.rgb;
            vec3 lit = mix(color, Shade, shares.x);
            lit = mix(lit, uRim.rgb, shares.y);
            if (uGloss > 0.0)
                lit += vec3(0.9) * shares.z * uGloss;
            // When opaque, alpha is how much a spot needs the light; without any, it shines by itself.
            float need = uOpaque ? base.a : 1.0;
            color = mix(color * GlowBoost, lit, need);
            color = mix(color, uFlash.rgb, uFlash.a);
            float alpha = uOpaque ? 1.0 : base.a;
            return vec4(color * alpha, alpha);
        }
        """;

    /// <summary>
    /// The vertex shader of one shading. Only the outline's fill is pushed out across the screen, and only a sparse card
    /// (<paramref name="cut"/>) writes the distances by which its squares are cut at its edges: a software renderer
    /// pays for all of it at every vertex, needed or not.
    /// </summary>
    public static string Vertex(int shading, bool cut) =>
        $$"""
            #version 330 core
            #define FLAT_LIT {{(shading == FlatLit ? 1 : 0)}}
            #define FLAT_PAINTED {{(shading == FlatPainted ? 1 : 0)}}
            #define OUTLINE {{(shading == Fill ? 1 : 0)}}
            #define CUT {{(cut ? 1 : 0)}}
            in vec3 aPosition;
            in vec3 aNormal;
            in vec4 aColor;
            in vec2 aUv;
            in vec3 aOutline;

            // From the mesh's space to clip space; a skinned mesh comes already bent, in the world's space.
            uniform mat4 uClip;
            uniform mat4 uModel;
            uniform vec4 uUvTransform;
            uniform vec2 uViewport;
            uniform float uOutlineWidth;
            // From the mesh's space to a card's own square, from 0 to 1 across, outside which a sparse card is cut.
            uniform vec4 uCard;
            uniform vec4 uRim;
            uniform float uGloss;
            uniform vec3 uToLight;
            uniform vec3 uToEye;

            out vec3 vNormal;
            out vec4 vColor;
            out vec2 vUv;
            #if CUT
            out float gl_ClipDistance[4];
            #endif
            #if FLAT_LIT
            flat out vec3 vLight;
            #define SOFT(x) 1e-4
            {{Light}}
            #elif FLAT_PAINTED
            flat out vec4 vShaded;
            uniform bool uOpaque;
            uniform vec4 uColor;
            uniform vec4 uFlash;
            #define SOFT(x) 1e-4
            {{Light}}
            {{CelShaded}}
            #endif

            void main() {
                mat4 model = uModel;
                vec4 position = vec4(aPosition, 1.0);
                vec4 outline = vec4(aOutline, 0.0);
                // Meshes are scaled evenly, so the upper 3x3 turns normals well enough.
                vNormal = mat3(model) * aNormal;
            #if FLAT_LIT
                vLight = light(normalize(vNormal));
            #elif FLAT_PAINTED
                vShaded = celShaded(uColor * aColor, light(normalize(vNormal)));
            #endif
                vColor = aColor;
                vUv = aUv * uUvTransform.xy + uUvTransform.zw;
                gl_Position = uClip * position;
            #if CUT
                vec2 card = aPosition.xy * uCard.xy + uCard.zw;
                gl_ClipDistance[0] = card.x;
                gl_ClipDistance[1] = 1.0 - card.x;
                gl_ClipDistance[2] = card.y;
                gl_ClipDistance[3] = 1.0 - card.y;
            #endif
            #if OUTLINE
                if (uOutlineWidth > 0.0) {
                    // Pushed out across the screen by a constant number of pixels, however far the camera zooms.
                    vec2 across = (uClip * outline).xy * uViewport;
                    if (dot(across, across) > 1e-12)
                        gl_Position.xy += normalize(across) * uOutlineWidth * 2.0 / uViewport * gl_Position.w;
                }
            #endif
            }
            """;

    /// <summary>
    /// The fragment shader of one shading, with or without a texture. Each is its own program rather than a branch on a
    /// uniform: a software renderer pays for every instruction of a shader at every pixel, taken or not.
    /// </summary>
    public static string Fragment(int shading, bool textured) =>
        $$"""
            #version 330 core
            #define SHADING {{shading}}
            #define TEXTURED {{(textured ? 1 : 0)}}
            in vec3 vNormal;
            in vec4 vColor;
            in vec2 vUv;
            #if SHADING == {{FlatLit}}
            flat in vec3 vLight;
            #elif SHADING == {{FlatPainted}}
            flat in vec4 vShaded;
            #endif

            uniform sampler2D uTexture;
            uniform bool uOpaque;
            uniform vec4 uColor;
            uniform vec4 uFlash;
            uniform vec4 uRim;
            uniform float uGloss;
            uniform vec3 uToLight;
            uniform vec3 uToEye;

            out vec4 outColor;
            #define SOFT(x) max(fwidth(x), 1e-4)
            {{Light}}
            {{CelShaded}}

            void main() {
            #if SHADING == {{Mask}}
                outColor = vec4(0.0);
            #elif SHADING == {{FlatPainted}}
                outColor = vShaded;
            #elif SHADING == {{Painted}}
                // As plain colour comes out with a white tint and no flash, and white corners under a picture: what a
                // software renderer would otherwise work out at every pixel to the same end.
            #if TEXTURED
                outColor = texture(uTexture, vUv);
            #else
                outColor = vec4(vColor.rgb, 1.0);
            #endif
            #elif SHADING == {{Fill}}
                outColor = vec4(uColor.rgb * uColor.a, uColor.a);
            #else
                vec4 base = uColor * vColor;
            #if TEXTURED
                vec4 texel = texture(uTexture, vUv);
                base *= vec4(texel.rgb / max(texel.a, 1e-4), texel.a);
            #endif
            #if SHADING == {{Lit}}
                outColor = celShaded(base, light(normalize(vNormal)));
            #elif SHADING == {{FlatLit}}
                outColor = celShaded(base, vLight);
            #else
                vec3 color = mix(base.rgb, uFlash.rgb, uFlash.a);
                float alpha = uOpaque ? 1.0 : base.a;
                outColor = vec4(color * alpha, alpha);
            #endif
            #endif
            }
            """;
}
