/*
 * Checks which row a swipe menu targets when an item is chosen or a drag is released. Menu builds
 * a scroll view with stub items in the test's own world, and the theories then question the menu's
 * row arithmetic.
 */
using Shared.UI;

namespace Shared.Tests;

/// <summary>The rows a swipe menu snaps to.</summary>
public sealed class SwipeMenuTests : IDisposable
{
    readonly World _world = new(seed: 3);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Only stores what the menu sets, so no visible node is needed per item.
    /// </summary>
    sealed class Item : ISwipeMenuItem
    {
        bool _active;
        Vector3 _scale = Vector3.One;

        public bool IsActive() => _active;

        public void SetActive(bool val) => _active = val;

        public void SetScale(Vector3 scale) => _scale = scale;

        public Vector3 GetScale() => _scale;
    }

    /// <summary>
    /// The content is 600 high in a 200 high view, so there is room to scroll.
    /// </summary>
    SwipeMenu Menu(int items)
    {
        var node = _world.Scenes.Active.Root.UiChild("grid", UiRect.At(new(0.5f), new(400, 200)));
        var content = node.UiChild("items", UiRect.At(new(0.5f, 1f), new(400, 600)));
        var menu = node.Add(
            new SwipeMenu { scrollRect = node.Add(new ScrollView { Content = content.Require<UiRect>() }) }
        );
        menu.InitProperties(Enumerable.Range(0, items).Select(_ => new Item()));
        return menu;
    }

    /// <summary>
    /// Nine items lie three to a row, so the rows rest at scroll 1, 0.5 and 0: item 5 is in row 1,
    /// hence 0.5. Indices outside the list clamp to its ends, and a single row stays at 1.
    /// </summary>
    [Theory]
    [InlineData(9, 5, 5, 0.5f)]
    [InlineData(9, 8, 8, 0f)]
    [InlineData(9, -3, 0, 1f)]
    [InlineData(9, 100, 8, 0f)]
    [InlineData(3, 2, 2, 1f)]
    public void Choosing_an_item_targets_its_row(int items, int chosen, int selected, float scroll)
    {
        var menu = Menu(items);
        // Starts at -1, which no case expects, so a callback that never fires fails the test.
        var told = -1;
        menu.OnSetItemActiveByIndex.Add(index => told = index);
        menu.SetActiveItem(chosen, snapImmediately: true);
        Assert.Equal((selected, selected), (menu.GetCurrentIndex(), told));
        Assert.Equal(scroll, menu.GetScrollValueByRow(menu.GetRowIndexByItemIndex(selected)), 4);
    }

    /// <summary>
    /// Scroll 0.25 is halfway between row 1 at 0.5 and row 2 at 0, and must give row 1.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 1)]
    [InlineData(0.76f, 0)]
    [InlineData(0.74f, 1)]
    [InlineData(0.1f, 2)]
    public void A_released_drag_settles_on_the_nearest_row_and_a_tie_goes_up(float scroll, int row) =>
        Assert.Equal(row, Menu(9).GetNearestRowIndex(scroll));
}
