namespace Shared.UI;

/// <summary>
/// How far the player has come toward the next skin offered at a level: its face, a bar in its rarity's colour and a
/// percentage that counts up. The value reached is kept, so each win animates on from the one before.
/// </summary>
public sealed class SkinProgress : Component
{
    public const string PercentFormat = "{0}<percent>";

    public required Image avatarImage;
    public required Image progressBarImage;
    public required UiRect progressBarImageRectTransform;
    public required Text progressText;
    public Color commonBarColor = Color.Hex(0x35A7FF);
    public Color rareBarColor = Color.Hex(0xA55CFF);
    public Color epicBarColor = Color.Hex(0xFFC531);

    /// <summary>The frame around the face, and its picture for each rarity, in the order of the rarities.</summary>
    public Image? avatarFrame;
    public Sprite[] avatarFrameSprites = [];

    float? _progressBarImageWidth;
    float _currentProgress;
    float _targetProgress;
    bool _available;

    public float CurrentProgress => _currentProgress;

    public void SetAvailable(bool val) => _available = val;

    public void SetProperties(Sprite? sprite, HeroSkinType skinType, float progress)
    {
        _progressBarImageWidth ??= progressBarImageRectTransform.Size.X;
        if (sprite is not null)
            avatarImage.Sprite = sprite;
        _targetProgress = Maths.Clamp01(progress);
        progressBarImage.Color = GetBarColorBySkinType(skinType);
        if (avatarFrame is not null && (int)skinType < avatarFrameSprites.Length)
            avatarFrame.Sprite = avatarFrameSprites[(int)skinType];
    }

    public Color GetBarColorBySkinType(HeroSkinType skinType) =>
        skinType switch
        {
            HeroSkinType.Common => commonBarColor,
            HeroSkinType.Rare => rareBarColor,
            HeroSkinType.Epic => epicBarColor,
            _ => throw new ArgumentOutOfRangeException(nameof(skinType)),
        };

    public void CheckAndShow(float duration, float delay)
    {
        if (!_available)
        {
            Node.Active = false;
            return;
        }
        if (_progressBarImageWidth is not { } width)
            return;
        Node.Active = true;
        // The previous skin was reached and the bar starts over toward the next.
        if (_currentProgress >= 1f && _currentProgress > _targetProgress)
            _currentProgress = 0f;
        if (Nearly(_currentProgress, _targetProgress))
            return;

        var from = (int)MathF.Round(_currentProgress * 100f, MidpointRounding.ToEven);
        var to = (int)MathF.Round(_targetProgress * 100f, MidpointRounding.ToEven);
        progressBarImageRectTransform.KillTweens();
        progressText.KillTweens();
        var bar = progressBarImageRectTransform;
        bar.Size = bar.Size with { X = width * _currentProgress };
        progressText.Content = string.Format(PercentFormat, from);
        bar.SizeTo(bar.Size with { X = width * _targetProgress }, duration).Delayed(delay).Eased(Ease.OutCubic);
        var count = (float)from;
        Tween
            .To(progressText, () => count, value => count = value, to, duration)
            .Delayed(delay)
            .Eased(Ease.OutCubic)
            .OnUpdate(() => progressText.Content = string.Format(PercentFormat, (int)MathF.Round(count)))
            .OnComplete(() =>
            {
                progressText.Content = string.Format(PercentFormat, to);
                _currentProgress = _targetProgress;
            });
    }

    static bool Nearly(float a, float b) =>
        MathF.Abs(a - b) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
