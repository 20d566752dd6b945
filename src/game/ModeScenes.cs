using Shared;
using Vokrin;
using Vokrin.Content;

namespace Wallbound;

/// <summary>Connects each mode to the shell: its scene under its name, its skins in the catalogue and its preview.</summary>
public static class ModeScenes
{
    public static void Register(World world) => world.Scenes.Register(VokrinScene.Name, VokrinScene.Build);

    /// <summary>Files the modes' skins before any save is read, so that saved skin ids can be checked.</summary>
    public static void AddCatalogues(Node root) => root.Child("Skin catalogues").Add(new SkinCatalogues());

    sealed class SkinCatalogues : Component
    {
        protected override void OnCreate() =>
            HeroSkinManager.Instance.Register(HeroType.Vokrin, VokrinSkins.Catalogue());

        // Once the shell's preview rig is up, the courier's model stands before its camera, and his looks are filmed;
        // but not before the first frame, which shows only the loading screen: that would take longer than the rest of it.
        protected override void OnStart() => Run(FilmAfterFirstFrame());

        IEnumerable<Wait> FilmAfterFirstFrame()
        {
            yield return Wait.Frame();
            HeroSkinManager.Instance.RegisterPreview(
                HeroType.Vokrin,
                Node.From(HeroPreviewTemplate.Build).Require<Vokrin.Characters.HeroPreview>()
            );
            Node.Add(new SkinPictures());
        }
    }
}
