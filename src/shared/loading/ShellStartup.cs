using Shared.UI;

namespace Shared.Managers;

/// <summary>
/// The scene the game starts in. It brings the shell's persistent managers and screens, the counter of the save
/// loaders' reports and the shared record's loader; the game adds the loaders of the modes and the services.
/// </summary>
public static class ShellStartup
{
    public const string SceneName = nameof(SceneType.Loading);

    /// <param name="connect">
    /// Adds the game's other pieces to the scene's root; each save loader that it adds reports through the action it is
    /// given.
    /// </param>
    public static Node Build(Action<Node, Action> connect)
    {
        var root = new Node(SceneName);
        var counter = root.Child("Load counter").Add(new RaiseLoadDataEvent());
        root.Child(nameof(SaveLoad)).Add(new SaveLoad { event_LoadData = counter.CheckToRaiseEvent });
        root.Child(nameof(TimeManager)).Add(new TimeManager());
        root.Child(nameof(SfxPlayer)).Add(new SfxPlayer());
        root.Child(nameof(VibrateManager)).Add(new VibrateManager());
        root.Child(nameof(HeroModeManager)).Add(new HeroModeManager());
        root.Child(nameof(HeroSkinManager)).Add(new HeroSkinManager());
        root.Attach(ShellCanvas.Build());
        root.Attach(LoadingScreen.Build());
        root.Attach(TransferScreen.Build());
        connect(root, counter.CheckToRaiseEvent);
        return root;
    }
}
