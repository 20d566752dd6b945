using Shared.Managers;

namespace Wallbound;

/// <summary>The scene that the game starts in: the shell's, with the services and the loaders of the modes' records.</summary>
public static class LoadingScene
{
    public static Node Build() =>
        ShellStartup.Build(
            (root, report) =>
            {
                ModeScenes.AddCatalogues(root);
                root.Attach(Shared.ServiceObjects.Build());
                root.Child("Vokrin save").Add(new Vokrin.Managers.SaveLoad { event_LoadData = report });
                root.Child("Ozmal save").Add(new Ozmal.Managers.SaveLoad { event_LoadData = report });
                root.Child("Teleport save").Add(new Teleport.Managers.SaveLoad { event_LoadData = report });
            }
        );
}
