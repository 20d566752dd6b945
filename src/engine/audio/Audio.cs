namespace Engine;

/// <summary>A clip that is being played. The game sets its switches, and the output reads them from its own thread.</summary>
public sealed class Voice(AudioClip clip)
{
    public AudioClip Clip => clip;
    public bool Loops { get; init; }

    /// <summary>Goes on during the global pause.</summary>
    public bool IgnoresPause { get; init; }

    public float Volume { get; set; } = 1f;
    public bool Paused { get; set; }

    /// <summary>Set by the game to stop it, and by the output when it has run out.</summary>
    public bool Ended { get; set; }
}

/// <summary>
/// A game's sound. The output device listens to <see cref="Started"/>; without one nothing is synthesised. Sound runs
/// in real time, whatever the time scale.
/// </summary>
public sealed class Audio : PerWorld<Audio>
{
    public event Action<Voice>? Started;

    /// <summary>Holds every voice where it is.</summary>
    public bool Paused { get; set; }

    /// <summary>Plays a clip once, over whatever else is playing.</summary>
    public Voice PlayOnce(AudioClip clip, float volume = 1f) => Play(new Voice(clip) { Volume = volume });

    public Voice Play(Voice voice)
    {
        Started?.Invoke(voice);
        return voice;
    }
}
