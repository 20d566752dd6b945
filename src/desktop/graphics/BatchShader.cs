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

    public const string Fragment = """
        #version 330 core
        in vec2 vUv;
        in vec4 vColor;
        in float vEdge;

        uniform sampler2D uTexture;
        uniform bool uDistanceField;
        uniform bool uCutsMask;

        out vec4 outColor;

        void main() {
            vec4 texel = texture(uTexture, vUv);
            vec4 color = vec4(vColor.rgb * vColor.a, vColor.a);
            if (uDistanceField) {
                float w = max(fwidth(texel.a) * 0.7, 1e-4);
                color *= smoothstep(vEdge - w, vEdge + w, texel.a);
            } else {
                color *= texel;
            }
            // A mask covers only where its shape is solid.
            if (uCutsMask && color.a <= 0.5)
                discard;
            outColor = color;
        }
        """;
}
