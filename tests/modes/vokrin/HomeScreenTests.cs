using Playtesting;
using Shared.Play;

namespace Vokrin.Tests;

/// <summary>
/// The ready screen over a level that starts the hero high in the view, among the screen's controls: each keeps its
/// place, as on any other level, and the ones he or a thug stands behind fade so that they are seen through it.
/// </summary>
public sealed class HomeScreenTests : IDisposable
{
    readonly Road _road = new();

    public void Dispose() => _road.Dispose();

    /// <summary>The controls over the play field, by name; the third level shows the marks toward the second hero.</summary>
    static readonly string[] Controls =
    [
        "shopSkinsButton",
        "settingButton",
        "heroModeButton",
        "levelText",
        "Ozmal progress",
        "tapToStartObject",
    ];

    /// <summary>A level one view high, so the view cannot move to bring him lower: he stands on a shelf under its ceiling.</summary>
    static string HighShelf(string heroRow) =>
        FixtureLevels.Brick([
            "########",
            "#......#",
            heroRow,
            "########",
            .. Enumerable.Repeat("#......#", 7),
            "#....e.#",
            "########",
        ]);

    [Theory]
    [InlineData("#h...e.#", "shopSkinsButton heroModeButton")]
    [InlineData("#..h...#", "levelText Ozmal progress")]
    [InlineData("#.....h#", "settingButton levelText Ozmal progress")]
    public void The_controls_keep_their_places_and_those_over_a_figure_fade(string heroRow, string behind)
    {
        Dictionary<string, Rect> places;
        using (var plain = _road.Start(level: 3))
            places = Controls.ToDictionary(name => name, name => Control(plain.Ready().Wait(1), name).OnOverlay);

        using var game = _road.Start(level: 3, levels: FixtureLevels.With(_road, 3, HighShelf(heroRow)));
        game.Ready().Wait(1);

        foreach (var name in Controls)
        {
            var control = Control(game, name);
            Assert.True(control.Node.IsActiveInTree, name);
            Assert.Equal(places[name], control.OnOverlay);
            var faded = behind.Contains(name) ? SeeThrough.LightlyFaded : 1f;
            Assert.Equal(faded, control.Node.Get<SeeThrough>()!.look.Alpha, 0.02f);
        }
    }

    [Fact]
    public void A_button_faded_over_the_hero_still_takes_its_tap()
    {
        using var game = _road.Start(level: 3, levels: FixtureLevels.With(_road, 3, HighShelf("#.....h#")));
        game.Ready().Wait(1);
        Assert.Equal(SeeThrough.LightlyFaded, Control(game, "settingButton").Node.Get<SeeThrough>()!.look.Alpha, 0.02f);

        game.Tap("Home/settingButton").Wait(0.5);

        Assert.Contains(Shared.UI.PanelName.Setting, game.Panels);
    }

    // The level's pill only tells the level; a tap on it is a tap on the field under it.
    [Fact]
    public void A_tap_that_meets_the_level_pill_plays()
    {
        using var game = _road.Start(level: 2);
        game.Ready().Wait(1);
        var onPill = Control(game, "levelText").OnOverlay.Center / IOverlay.Size;

        game.Press(onPill.X, onPill.Y).Release().Wait(0.5);

        Assert.DoesNotContain(Playtest.HomePanel, game.Panels);
        Assert.NotNull(game.Probe!.Bot);
    }

    static UiRect Control(Playtest game, string name) =>
        game.World.Scenes.Active.Root.Find(Playtest.HomePanel)!.Find(name)!.Require<UiRect>();
}
