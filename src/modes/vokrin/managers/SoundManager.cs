using Shared.Play;

namespace Vokrin.Managers;

/// <summary>The mode's sounds by name and its music; the table holds how they play.</summary>
public sealed class SoundManager : SoundTable<SoundManager, Sfx>
{
    public void PlayClickSound() => PlaySfx(Sfx.Click, 1f);
}
