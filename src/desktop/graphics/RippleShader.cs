/*
 * The vertex stage turns the corners of RipplePass's triangle into texture coordinates; the
 * fragment stage adds up the shifts of the rings that reach a pixel and reads the copied view
 * there. Distances are measured with x multiplied by the aspect, so that rings stay round in a
 * wide view.
 */
namespace Desktop;

/// <summary>Redraws the view from a copy of it, pushing each ring's pixels outward along the ring's radius.</summary>
static class RippleShader
{
    /// <summary>
    /// Sizes the shader's uniform arrays and RipplePass's own, which must agree.
    /// </summary>
    public const int MaxRipples = 8;

    public static readonly string[] Attributes = ["aCorner"];

    /// <summary>
    /// Corners at -1 and 3 become 0 and 2, so the visible part runs from 0 to 1.
    /// </summary>
    public const string Vertex = """
        #version 330 core
        in vec2 aCorner;
        out vec2 vUv;

        void main() {
            vUv = aCorner * 0.5 + 0.5;
            gl_Position = vec4(aCorner, 0.0, 1.0);
        }
        """;

    /// <summary>
    /// A ring of radius 0.3 and width 0.1 reaches from 0.2 to 0.4. At 0.35, across is 0.5 and swell
    /// 0.75, so an amplitude of 0.02 reads the copy 0.015 nearer the centre, which moves the
    /// picture outward; at 0.25 swell is -0.75 and it moves inward.
    /// </summary>
    public static readonly string Fragment = $$"""
        #version 330 core
        in vec2 vUv;

        uniform sampler2D uScene;
        uniform float uAspect;
        uniform int uCount;
        // Centre, radius and width of each ring, with its amplitude apart; lengths are fractions of the height.
        uniform vec4 uRings[{{MaxRipples}}];
        uniform float uAmplitudes[{{MaxRipples}}];

        out vec4 outColor;

        const float Pi = 3.14159265;

        void main() {
            vec2 point = vec2(vUv.x * uAspect, vUv.y);
            vec2 push = vec2(0.0);
            float crest = 0.0;
            for (int i = 0; i < uCount; i++) {
                vec2 away = point - vec2(uRings[i].x * uAspect, uRings[i].y);
                float distance = length(away);
                float across = (distance - uRings[i].z) / max(uRings[i].w, 1e-4);
                if (abs(across) < 1.0 && distance > 1e-5) {
                    // One smooth swell across the ring's width, zero at both of its edges.
                    float swell = sin(across * Pi) * (1.0 - across * across);
                    push += away / distance * swell * uAmplitudes[i];
                    crest += max(swell, 0.0) * sign(uAmplitudes[i]);
                }
            }
            vec2 uv = vec2((point.x - push.x) / uAspect, point.y - push.y);
            vec4 color = texture(uScene, clamp(uv, vec2(0.0), vec2(1.0)));
            // A faint sheen on the crest lets the eye follow the wave.
            outColor = vec4(color.rgb * (1.0 + 0.08 * clamp(crest, 0.0, 1.0)), color.a);
        }
        """;
}
