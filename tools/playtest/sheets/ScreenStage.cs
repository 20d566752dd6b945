using Art;

namespace Playtesting;

/// <summary>
/// What the screens sheet puts behind the screens in place of the modes' levels: a small level for each mode's scene,
/// so that a screen is seen over play, and a change of mode is seen to land.
/// </summary>
static class ScreenStage
{
    static readonly (string Scene, int Backdrop, int Blocks)[] Scenes =
    [
        ("Vokrin", 1, 0),
        ("Ozmal", 3, 1),
        ("Teleport", 2, 0),
    ];

    public static void Prepare(World world)
    {
        foreach (var (scene, backdrop, blocks) in Scenes)
            world.Scenes.Register(scene, () => Level(scene, Backdrops.All[backdrop], Blocks.Styles[blocks]));
    }

    static Node Level(string name, Backdrop backdrop, BlockStyle style)
    {
        var root = new Node(name);
        root.Child("camera", new(2, 5, -30)).Add(new Camera { Size = 9f, Far = 200f });
        root.Attach(backdrop.Build(ground: -4f));
        var blocks = Blocks.Build(
            [new(-6, -6, 18, 2), new(-6, -4, 2, 14), new(5, 1, 5, 1.2f), new(-1, 6, 4, 1)],
            style
        );
        root.Child("blocks")
            .Add(new MeshRenderer(blocks, Blocks.FaceMaterial(style)))
            .Materials.Add(Blocks.BodyMaterial);
        return root;
    }
}
