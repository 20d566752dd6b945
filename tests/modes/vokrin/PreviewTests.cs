/*
 * Puts a HeroPreview in a world of its own, calls ShowSkin and reads back the mesh, animation
 * state and rotation. xUnit makes a new instance for each test, so the constructor and Dispose
 * give each one a fresh world and no turn or skin carries over.
 */
using Vokrin.Characters;
using Vokrin.Content;

namespace Vokrin.Tests;

/// <summary>The preview wears the skin it is shown and puts on that skin's show for the screen it is on.</summary>
public sealed class PreviewTests : IDisposable
{
    readonly World _world = new(3);
    readonly HeroPreview _preview;

    public PreviewTests()
    {
        _world.Enter();
        _preview = _world.Scenes.Active.Root.Spawn(HeroPreviewTemplate.Build).Require<HeroPreview>();
        _preview.Init();
        _world.Step(1f / 60f);
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_skin_shows_its_shop_show_in_the_shop_and_its_alert_show_in_the_alert()
    {
        var skin = VokrinSkins.Rare[0];
        _preview.ShowSkin(skin, strict: false, inSkinAlert: false);
        Assert.Same(skin.Model.Mesh, _preview.figure.Skin.Mesh);
        Assert.Equal(skin.heroPreviewAnimationType.ToString(), _preview.figure.Animator.State);

        // The skin is the one already worn, so only the changed arguments can bring the other
        // state.
        _preview.ShowSkin(skin, strict: true, inSkinAlert: true);
        Assert.Equal(skin.skinAlertAnimationType.ToString(), _preview.figure.Animator.State);
    }

    [Fact]
    public void The_same_skin_again_keeps_a_turned_model_turned_unless_strict()
    {
        var skin = VokrinSkins.Common[2];
        // Taken before any skin is shown, as the pose the strict call must restore.
        var front = _preview.Node.Rotation;
        _preview.ShowSkin(skin, strict: false, inSkinAlert: false);
        var turned = Quaternion.Euler(0, 40f, 0);
        _preview.Node.Rotation = turned;

        _preview.ShowSkin(skin, strict: false, inSkinAlert: false);
        // The dot is the cosine of half the angle between them: a reset would give cos 20° = 0.94,
        // and 0.9999 allows about 1.6 degrees.
        Assert.True(Quaternion.Dot(turned, _preview.Node.Rotation) > 0.9999f);
        _preview.ShowSkin(skin, strict: true, inSkinAlert: false);
        Assert.True(Quaternion.Dot(front, _preview.Node.Rotation) > 0.9999f);
    }
}
