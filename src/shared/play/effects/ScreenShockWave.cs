namespace Shared.Play;

/// <summary>
/// A ring that bends the picture, spreading from a point of the world and fading as it goes: the mark of a skill
/// switching on or off. Reversed, it closes in on the point instead.
/// </summary>
public sealed class ScreenShockWave : Component, IUpdate
{
    const float Seconds = 0.45f;
    const float MaxRadius = 0.45f;
    const float Width = 0.06f;
    const float Amplitude = 0.035f;

    readonly List<(Vector3 At, float Started, bool Reversed)> _waves = [];
    readonly List<Ripple> _mine = [];

    public void Play(Vector3 at, bool reversed = false) => _waves.Add((at, (float)World.Clock.UnscaledNow, reversed));

    public void Update()
    {
        var ripples = World.Get<Stage>().Ripples;
        foreach (var ripple in _mine)
            ripples.Remove(ripple);
        _mine.Clear();
        var now = (float)World.Clock.UnscaledNow;
        // Backwards by index rather than by a predicate, which would allocate every frame.
        for (var i = _waves.Count - 1; i >= 0; i--)
            if (now - _waves[i].Started >= Seconds)
                _waves.RemoveAt(i);
        if (Camera.Main is not { } camera)
            return;
        foreach (var (at, started, reversed) in _waves)
        {
            var t = (now - started) / Seconds;
            var spread = reversed ? 1f - t : t;
            var ripple = new Ripple(camera.WorldToView(at), MaxRadius * spread, Width, Amplitude * (1f - t));
            _mine.Add(ripple);
            ripples.Add(ripple);
        }
    }

    protected override void OnDisable()
    {
        var ripples = World.Get<Stage>().Ripples;
        foreach (var ripple in _mine)
            ripples.Remove(ripple);
        _mine.Clear();
    }
}
