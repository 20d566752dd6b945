using Shared.Managers;
using Vokrin.Managers;

namespace Vokrin.Tests;

/// <summary>The mode's camera rig as a fixture needs it: a camera with its brain, the three views and their manager.</summary>
static class TestCameras
{
    public static Camera Build(Node root, Vector3 at, float size)
    {
        var lens = root.Child("Camera", at);
        var camera = lens.Add(new Camera { Size = size });
        var brain = lens.Add(new CameraBrain());
        VirtualCamera View(string name) => root.Child(name, at).Add(new VirtualCamera { Size = size });
        var (main, slow, shop) = (View("Main"), View("Slow"), View("Shop"));
        root.Child("Cameras")
            .Add(
                new CameraManager
                {
                    cameraBrain = brain,
                    mainCamera = main,
                    slowCamera = slow,
                    shopCamera = shop,
                }
            );
        slow.Node.Active = shop.Node.Active = false;
        _ = TimeManager.Instance;
        return camera;
    }
}
