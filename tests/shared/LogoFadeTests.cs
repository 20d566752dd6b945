/*
 * Checks ShowWhenPainted, which keeps a picture's node inactive until its texture is painted and
 * then fades it in, or shows it in full if it was painted beforehand. The tests step a bare World
 * by hand and control when the painting ends.
 */
using Art;
using Shared.Managers;

namespace Shared.Tests;

/// <summary>A picture painted in the background keeps the first frames from waiting on it.</summary>
public sealed class LogoFadeTests
{
    [Fact]
    public void A_slow_picture_stays_hidden_while_it_paints_then_fades_in()
    {
        // Holds the painter until Set is called. If the painting ran on the stepping thread, the
        // first Step would never return.
        using var painting = new ManualResetEventSlim();
        var sprite = new Sprite(
            new Texture(
                4,
                4,
                () =>
                {
                    painting.Wait();
                    return new Color32[16];
                }
            )
        );
        using var world = new World();
        var panel = world.Scenes.Active.Root.Child("panel");
        var picture = panel.Child("logo").Add(new Image(sprite));
        panel.Add(new ShowWhenPainted { Picture = picture });

        for (var i = 0; i < 5; i++)
            world.Step(1f / 60f);
        Assert.False(picture.Node.Active);

        painting.Set();
        // The wait gives up after five seconds without failing by itself; the check of the node
        // below then does.
        SpinWait.SpinUntil(() => sprite.Texture.IsPainted, TimeSpan.FromSeconds(5));
        world.Step(1f / 60f);
        Assert.True(picture.Node.Active);
        // After one frame the fade has barely begun; the 30 frames that follow, half a second,
        // must finish it.
        Assert.True(picture.Color.A < 0.2f);
        for (var i = 0; i < 30; i++)
            world.Step(1f / 60f);
        Assert.Equal(1f, picture.Color.A);
    }

    [Fact]
    public void A_picture_painted_already_shows_at_once()
    {
        var sprite = new Sprite(new Texture(2, 2, () => new Color32[4]));
        // Reading the pixels paints the texture here, before the component sees it.
        _ = sprite.Texture.Pixels;
        using var world = new World();
        var panel = world.Scenes.Active.Root.Child("panel");
        var picture = panel.Child("logo").Add(new Image(sprite));
        panel.Add(new ShowWhenPainted { Picture = picture });
        world.Step(1f / 60f);
        Assert.True(picture.Node.Active);
        Assert.Equal(1f, picture.Color.A);
    }
}
