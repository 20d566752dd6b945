namespace Desktop;

/// <summary>Textured, coloured triangles; a distance-field texture is cut at each vertex's edge with a smooth pixel.</summary>
static class BatchShader
{
    public static readonly string[] Attributes = ["aPosition", "aUv", "aColor", "aEdge"];

    public const string Vertex = """
        #version 330 core
        in vec3 aPosition;
        in vec2 aUv;
        in vec4 aColor;
        in float aEdge;

        uniform mat4 uViewProj;

        out vec2 vUv;
        out vec4 vColor;
        out float vEdge;

        void main() {
            vUv = aUv;
            vColor = aColor;
            vEdge = aEdge;
            gl_Position = uViewProj * vec4(aPosition, 1.0);
        }
        """;

    /// <summary>
    /// The fragment shader for plain or distance-field textures, and for masks, which cut away what is not solid. Each is
    /// its own program: a software renderer pays for a branch at every pixel, and a shader that may discard pixels
    /// keeps it from its faster paths even when it never does.
    /// </summary>
    /// <param name="untextured">For runs in plain colours, whose texture is all white: it is not read.</param>
    public static string Fragment(bool distanceField, bool cutsMask, bool untextured) =>
        $$"""
            #version 330 core
            #define DISTANCE_FIELD {{(distanceField ? 1 : 0)}}
            #define CUTS_MASK {{(cutsMask ? 1 : 0)}}
            #define UNTEXTURED {{(untextured ? 1 : 0)}}
            in vec2 vUv;
            in vec4 vColor;
            in float vEdge;

            uniform sampler2D uTexture;

            out vec4 outColor;

            void main() {
            #if UNTEXTURED
                vec4 texel = vec4(1.0);
            #else
                vec4 texel = texture(uTexture, vUv);
            #endif
                vec4 color = vec4(vColor.rgb * vColor.a, vColor.a);
            #if DISTANCE_FIELD
                float w = max(fwidth(texel.a) * 0.7, 1e-4);
                color *= smoothstep(vEdge - w, vEdge + w, texel.a);
            #else
                color *= texel;
            #endif
            #if CUTS_MASK
                // A mask covers only where its shape is solid.
                if (color.a <= 0.5)
                    discard;
            #endif
                outColor = color;
            }
            """;
}
