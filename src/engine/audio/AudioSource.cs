namespace Engine;

/// <summary>Plays one clip at a time, such as music or a hum, and falls silent when it is switched off.</summary>
public sealed class AudioSource : Component
{
    Voice? _voice;

    public AudioClip? Clip { get; set; }
    public bool Loops { get; set; }
    public bool PlaysOnEnable { get; set; }

    public float Volume
    {
        get;
        set
        {
            field = value;
            _voice?.Volume = value;
        }
    } = 1f;

    public bool IsPlaying => _voice is { Ended: false, Paused: false };

    /// <summary>Plays the clip from its beginning.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not null && IsRunning)
            _voice = World.Get<Audio>().Play(new Voice(Clip) { Loops = Loops, Volume = Volume });
    }

    public void PlayOnce(AudioClip clip, float volume = 1f) => World.Get<Audio>().PlayOnce(clip, volume * Volume);

    public void Pause() => _voice?.Paused = true;

    public void Resume() => _voice?.Paused = false;

    public void Stop() => _voice?.Ended = true;

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();
}
