namespace Shared.UI;

/// <summary>A line through a text, as long as the text is wide: an old price.</summary>
public sealed class StrikeText : Component, IUpdate
{
    public Text? text;
    UiRect? _strikeLineImage;

    protected override void OnCreate() => _strikeLineImage = Node.Get<UiRect>();

    public void Update()
    {
        if (text is null || _strikeLineImage is null)
            return;
        _strikeLineImage.Size = _strikeLineImage.Size with { X = text.PreferredWidth };
        _strikeLineImage.Offset = Vector2.Zero;
    }
}

/// <summary>Jitters a label about its place for as long as it shows, to draw the eye.</summary>
public sealed class UiInfinityShake : Component
{
    public float magnitude = 1f;
    public float speed = 1f;

    UiRect _rectTransform = null!;
    Vector2 _originalPosition;
    Coroutine? _shakeRoutine;

    protected override void OnCreate()
    {
        _rectTransform = Node.Require<UiRect>();
        _originalPosition = _rectTransform.Offset;
    }

    protected override void OnEnable()
    {
        _shakeRoutine?.Stop();
        _shakeRoutine = Run(Shake());
    }

    IEnumerable<Wait> Shake()
    {
        var step = World.Clock.Delta / speed;
        var random = World.ShowRandom;
        while (true)
        {
            _rectTransform.Offset =
                _originalPosition + new Vector2(random.Range(-1f, 1f), random.Range(-1f, 1f)) * magnitude;
            yield return Wait.Seconds(step);
        }
    }
}
