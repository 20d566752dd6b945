using Shared;

namespace Vokrin.Blocks;

/// <summary>A block with a hum of its own, heard only if the player has sound on when the level starts.</summary>
public class AudioLoopBlock : Component
{
    public AudioSource? audioSource;

    protected override void OnStart() => PlaySfx();

    public void PlaySfx()
    {
        if (audioSource is not null)
            audioSource.Enabled = SharedVars.Current.SoundEnable.Value;
    }
}
