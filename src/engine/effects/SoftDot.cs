namespace Engine;

/// <summary>A round spot that fades from a full centre to nothing at its rim: what a particle is without a picture of its own.</summary>
public static class SoftDot
{
    const int Pixels = 32;

    public static readonly Sprite Sprite = new(new Texture(Pixels, Pixels, Paint));

    static Color32[] Paint()
    {
        var pixels = new Color32[Pixels * Pixels];
        for (var y = 0; y < Pixels; y++)
        for (var x = 0; x < Pixels; x++)
        {
            var distance = Vector2.Distance(new(x + 0.5f, y + 0.5f), new(Pixels / 2f)) / (Pixels / 2f);
            var alpha = 1f - Maths.SmoothStep(0.35f, 1f, distance);
            pixels[y * Pixels + x] = Color.White.WithAlpha(alpha);
        }
        return pixels;
    }
}
