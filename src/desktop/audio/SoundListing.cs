using System.Collections.Concurrent;
using System.Globalization;

namespace Desktop;

/// <summary>
/// Writes a line for each change in what the mixer lets be heard: seconds on the mixer's clock, what happened, the
/// clip, its volume and how far into the clip it was. Laid beside a recording of the device, it says what each
/// sound in it is. Set <see cref="Variable"/> to a file's path to have one.
/// </summary>
sealed class SoundListing : IDisposable
{
    public const string Variable = "WALLBOUND_SOUND_LIST";

    readonly ConcurrentQueue<MixerNote> _notes = [];
    readonly StreamWriter _writer;
    readonly Thread _thread;
    readonly ManualResetEventSlim _done = new();

    SoundListing(string path)
    {
        _writer = new StreamWriter(path, append: false);
        _writer.WriteLine("seconds\twhat\tclip\tvolume\tinto");
        // The output's thread only queues the notes; writing them waits for nothing it needs.
        _thread = new Thread(Write) { IsBackground = true, Name = "sound listing" };
        _thread.Start();
    }

    /// <returns>Null unless the environment asks for a listing.</returns>
    public static SoundListing? FromEnvironment(Mixer mixer)
    {
        if (Environment.GetEnvironmentVariable(Variable) is not { Length: > 0 } path)
            return null;
        var listing = new SoundListing(path);
        mixer.Noted = listing._notes.Enqueue;
        return listing;
    }

    void Write()
    {
        while (!_done.Wait(50))
            Drain();
        Drain();
    }

    void Drain()
    {
        var any = false;
        while (_notes.TryDequeue(out var note))
        {
            any = true;
            _writer.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"{note.Seconds:F3}\t{note.What}\t{note.Clip}\t{note.Volume:F2}\t{(double)note.Position / AudioClip.SampleRate:F3}"
                )
            );
        }
        if (any)
            _writer.Flush();
    }

    public void Dispose()
    {
        _done.Set();
        _thread.Join();
        _writer.Dispose();
        _done.Dispose();
    }
}
