using Art;
using Shared;

namespace Playtesting;

/// <summary>
/// What the screens sheet puts into the game in place of the modes: a small level behind the screens for each mode's
/// scene, and a catalogue of the first hero's skins with pictures and a preview model, as a mode would bring them.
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
        world.Schedule(Phase.End, () => Bring(world));
    }

    /// <summary>Once the shell's skin manager is up, hands it the catalogue and the model, as a mode does.</summary>
    static void Bring(World world)
    {
        if (!HeroSkinManager.Exists || HeroSkinManager.Instance.HasCatalogue(HeroType.Vokrin))
            return;
        HeroSkinManager.Instance.Register(HeroType.Vokrin, Catalogue());
        var preview = new Node("Courier preview");
        preview.Add(new CourierPreview());
        HeroSkinManager.Instance.capturePreview!.Node.Attach(preview);
        HeroSkinManager.Instance.RegisterPreview(HeroType.Vokrin, preview.Require<CourierPreview>());
        ModeProgresses.Current[HeroType.Vokrin].UnlockSkinIds.AddRange([1, 2]);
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

    sealed class CourierSkin : HeroSkin
    {
        public override HeroType Hero => HeroType.Vokrin;
    }

    static readonly (HeroSkinType Type, Color Suit, Color Visor, int Level)[] Looks =
    [
        (HeroSkinType.Common, Palette.Teal, Palette.Amber, 0),
        (HeroSkinType.Common, Color.Hex(0x3B6BE0), Palette.Hot, 0),
        (HeroSkinType.Common, Color.Hex(0x2F9E44), Palette.Ivory, 5),
        (HeroSkinType.Common, Color.Hex(0xE0457B), Palette.Lime, 8),
        (HeroSkinType.Common, Color.Hex(0x8E97B0), Palette.Danger, 12),
        (HeroSkinType.Common, Color.Hex(0x222A44), Palette.Teal, 16),
        (HeroSkinType.Rare, Palette.Rare, Palette.Hot, 6),
        (HeroSkinType.Rare, Color.Hex(0x5A2AA0), Palette.Lime, 14),
        (HeroSkinType.Rare, Color.Hex(0x1E1150), Palette.Coral, 20),
        (HeroSkinType.Epic, Palette.Epic, Palette.Ink, 25),
        (HeroSkinType.Epic, Color.Hex(0xFF6B1F), Palette.Ivory, 40),
    ];

    static HeroSkinsData Catalogue()
    {
        var skins = Looks
            .Select(
                (look, i) =>
                    (HeroSkin)
                        new CourierSkin
                        {
                            id = i + 1,
                            type = look.Type,
                            levelRequire = look.Level,
                            skinItemSprite = Shared.UI.HeroPortraits.Courier(look.Suit, look.Visor),
                        }
            )
            .ToArray();
        return new HeroSkinsData
        {
            commonSkins = [.. skins.Where(s => s.type == HeroSkinType.Common)],
            rareSkins = [.. skins.Where(s => s.type == HeroSkinType.Rare)],
            epicSkins = [.. skins.Where(s => s.type == HeroSkinType.Epic)],
            showHeroSkinAtLevels =
            [
                new(skins[2], 5),
                new(skins[3], 10, skins[3].skinItemSprite),
                new(skins[6], 20, skins[6].skinItemSprite),
            ],
        };
    }

    /// <summary>The first hero, posed before the preview camera and turned a little toward it.</summary>
    sealed class CourierPreview : HeroModelPreview
    {
        Node? _figure;

        public override void Init()
        {
            _figure = Node.Spawn(() => Cast.Vokrin.Build("Ground Idle"));
            _figure.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(200f));
            base.Init();
        }

        public override void SetActive(bool val) => Node.Active = val;
    }
}
