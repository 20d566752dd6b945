/*
 * Colours a row of marks to match a level and passes the button's clicks on to the actions held in
 * onClick at that moment.
 */
namespace Shared.UI;

/// <summary>The marks on the first mode's home screen that show how many levels are left before another mode opens.</summary>
public sealed class HeroModeProgress : Component
{
    public Color activeColor = Color.Hex(0xFFC531);
    public Color playedColor = Color.Hex(0x4FD337);
    public Color nonPlayColor = Color.Hex(0x5A6180);
    public required Node progressImagesContainer;
    public Button? button;
    public readonly List<Action> onClick = [];

    List<Image>? _barItems;

    protected override void OnCreate() => button?.Clicked.Add(() => onClick.ForEach(action => action()));

    public void SetProgress(int currentLevel)
    {
        // Collected on the first call and kept, so marks added later stay uncoloured. The
        // container's own image is not a mark.
        _barItems ??= progressImagesContainer.GetAllInChildren<Image>().Where(image => image.Node != progressImagesContainer).ToList();
        if (_barItems.Count == 0)
            return;
        // With five marks, level 3 gives index 2: two played, one active, two not played. Level 0
        // gives 0, and level 9 stays on the last mark, 4.
        var current = currentLevel <= 0 ? 0 : Math.Min(_barItems.Count, currentLevel) - 1;
        for (var i = 0; i < _barItems.Count; i++)
            _barItems[i].Color =
                i < current ? playedColor
                : i == current ? activeColor
                : nonPlayColor;
    }
}
