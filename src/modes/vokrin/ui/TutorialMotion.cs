namespace Vokrin.Ui;

/// <summary>
/// The tutorial's moving picture, on a loop: a finger presses beside the hero, drags to aim while the arrow that play
/// shows beside him turns with it, and lets go; a dotted line snaps out to the ledge and the hero flies along it.
/// </summary>
public sealed class TutorialMotion : Component, IUpdate
{
    // The beats of one loop, in seconds.
    const float Arrive = 0.5f;
    const float Press = 0.75f;
    const float Drag = 1.75f;
    const float Release = 2.0f;
    const float Fly = 2.5f;
    const float Loop = 3.4f;

    const float PressedScale = 0.82f;
    const float RingGrowth = 1.8f;

    /// <summary>How far from the hero's middle the aim's arrow stands while held, in canvas units.</summary>
    const float ArrowReach = 105f;

    /// <summary>How much faster the line runs out than the hero flies, so it is there first.</summary>
    const float ShotSpeed = 3f;

    public required UiRect hand;
    public required Graphic ring;
    public required UiRect hero;
    public required UiRect arrow;
    public required UiRect[] dots;

    /// <summary>Where the hero starts and the ledge it flies to, as offsets in the picture.</summary>
    public required Vector2 heroStart;
    public required Vector2 ledge;

    /// <summary>Where the finger presses, and where the drag takes it.</summary>
    public required Vector2 pressAt;
    public required Vector2 dragTo;

    /// <summary>The three words, each lit during its own beat.</summary>
    public required Graphic[] words;

    float _time;

    public void Update()
    {
        // Unscaled, so the picture plays at its pace whatever the game's time is doing behind the panel.
        _time = (_time + World.Clock.UnscaledDelta) % Loop;
        var t = _time;

        var finger =
            t < Arrive ? Vector2.Lerp(pressAt + new Vector2(160f, -220f), pressAt, Ease.OutQuad.At(t / Arrive))
            : t < Press ? pressAt
            : t < Drag ? Vector2.Lerp(pressAt, dragTo, Ease.InOutSine.At((t - Press) / (Drag - Press)))
            : dragTo;
        var down = t >= Arrive && t < Release;
        hand.Offset = finger;
        hand.Node.LocalScale = new(down ? PressedScale : 1f);

        var ringT = t >= Arrive && t < Press ? (t - Arrive) / (Press - Arrive) : 1f;
        ring.UiRect.Offset = pressAt;
        ring.Node.LocalScale = new(1f + RingGrowth * ringT);
        ring.Color = ring.Color.WithAlpha(t >= Arrive && t < Press ? 1f - ringT : 0f);

        Aim(t, finger);
        hero.Offset =
            t < Release ? heroStart
            : t < Fly ? Vector2.Lerp(heroStart, ledge, Ease.InQuad.At((t - Release) / (Fly - Release)))
            : ledge;

        for (var i = 0; i < words.Length; i++)
        {
            var lit = i switch
            {
                0 => t >= Arrive && t < Press + 0.2f,
                1 => t >= Press + 0.2f && t < Release,
                _ => t >= Release && t < Fly + 0.4f,
            };
            words[i].Color = words[i].Color.WithAlpha(lit ? 1f : 0.35f);
            words[i].Node.LocalScale = new(lit ? 1.12f : 1f);
        }
    }

    /// <summary>
    /// While held, the arrow beside the hero points from him toward the finger, as in play; at the release the dots run
    /// out to the ledge.
    /// </summary>
    void Aim(float t, Vector2 finger)
    {
        var aiming = t >= Press && t < Release;
        var way = Vector2.Normalize(finger - heroStart);
        arrow.Node.Active = aiming;
        arrow.Offset = heroStart + way * ArrowReach;
        arrow.Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(way.Y, way.X));

        var shooting = t >= Release && t < Fly;
        var (toLedge, reach) = (Vector2.Normalize(ledge - heroStart), Vector2.Distance(heroStart, ledge));
        var shot = shooting ? (t - Release) / (Fly - Release) * ShotSpeed : 0f;
        for (var i = 0; i < dots.Length; i++)
        {
            var share = (i + 1f) / dots.Length;
            dots[i].Node.Active = shooting && share <= shot;
            dots[i].Offset = heroStart + toLedge * reach * share;
        }
    }
}
