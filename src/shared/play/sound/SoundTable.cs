using Shared.Managers;

namespace Shared.Play;

/// <summary>
/// A mode's sound effects by name, each with one or more clips, played through the shell's player so that the
/// sound switch holds; and the mode's music, which the music switch pauses and resumes.
/// </summary>
public abstract class SoundTable<TSelf, TSfx> : UniqueBehaviour<TSelf>
    where TSelf : SoundTable<TSelf, TSfx>
    where TSfx : struct, Enum
{
    /// <summary>Music starts a moment after the scene, once its first frames have settled.</summary>
    const float MusicDelay = 1f;

    public required AudioSource musicAudioSource;

    /// <summary>Every effect's clips; an effect with several has variants, drawn at random.</summary>
    public required IReadOnlyDictionary<TSfx, IReadOnlyList<AudioClip>> sfxData;

    bool _isPlayBgMusic;

    static Variable<bool> SoundEnable => SharedVars.Current.SoundEnable;
    static Variable<bool> MusicEnable => SharedVars.Current.MusicEnable;

    protected override void OnCreate()
    {
        base.OnCreate();
        musicAudioSource.Loops = true;
        Listen(MusicEnable.Changed, _ => UpdateBgMusic());
    }

    protected override void OnStart() => Wait.Then(MusicDelay, PlayBgMusic).Forget();

    public void PlaySfx(TSfx sfx, float volume = 1f) => PlaySfx(sfxData.GetValueOrDefault(sfx), volume);

    public void PlaySfx(IReadOnlyList<AudioClip>? clips, float volume = 1f) =>
        PlaySfx(GetRandomAudioClip(clips), volume);

    public void PlaySfx(AudioClip? clip, float volume = 1f)
    {
        if (clip is not null && SoundEnable.Value)
            SfxPlayer.Instance.Play(clip, volume);
    }

    /// <summary>Plays after a wait in game time; the sound switch is asked when it plays, not now.</summary>
    public Routine PlaySfxDelay(TSfx sfx, float delay, float volume = 1f) =>
        Wait.Then(delay, () => PlaySfx(sfx, volume));

    public Routine PlaySfxDelay(IReadOnlyList<AudioClip> clips, float delay, float volume = 1f) =>
        Wait.Then(delay, () => PlaySfx(clips, volume));

    public AudioClip? GetRandomAudioClip(IReadOnlyList<AudioClip>? clips) =>
        clips is { Count: > 0 } ? clips[clips.Count == 1 ? 0 : World.ShowRandom.Range(0, clips.Count)] : null;

    public void PlayBgMusic()
    {
        if (!MusicEnable.Value)
            return;
        // Music the switch already started in the first second goes on rather than starting over.
        if (!musicAudioSource.IsPlaying)
            musicAudioSource.Play();
        _isPlayBgMusic = true;
    }

    /// <summary>Follows the music switch: off pauses, on resumes where it paused or starts from the top.</summary>
    public void UpdateBgMusic()
    {
        if (!MusicEnable.Value)
            musicAudioSource.Pause();
        else if (_isPlayBgMusic)
            musicAudioSource.Resume();
        else
            musicAudioSource.Play();
    }
}
