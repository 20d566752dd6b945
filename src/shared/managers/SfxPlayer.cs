using Shared.Utils;

namespace Shared.Managers;

/// <summary>One-shot sounds of the panels and the HUD, silent while the sound switch is off.</summary>
public sealed class SfxPlayer : SingletonBehaviour<SfxPlayer>
{
    public void Play(AudioClip? clip, float volume = 1f)
    {
        if (clip is not null && SharedVars.Current.SoundEnable.Value)
            World.Get<Audio>().PlayOnce(clip, volume);
    }

    /// <summary>Plays one of the clips, drawn at random; nothing for an empty or missing list.</summary>
    public void Play(IReadOnlyList<AudioClip>? clips, float volume = 1f) => Play(Util.GetRandomElement(clips), volume);
}
