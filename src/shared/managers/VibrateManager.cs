namespace Shared.Managers;

/// <summary>Haptic presets, none while the vibration switch is off.</summary>
public sealed class VibrateManager : SingletonBehaviour<VibrateManager>
{
    public void Vibrate(Haptic preset)
    {
        if (SharedVars.Current.VibrateEnable.Value)
            World.Host.Vibrate(preset);
    }
}
