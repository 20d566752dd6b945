using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop;

/// <summary>The sound device, fed by a mixer from the device's own thread.</summary>
sealed unsafe class AudioOutput : IDisposable
{
    const int BufferFrames = 1024;

    // The device calls back with no argument of ours, and a process has one device: this is how the call finds the mixer.
    static Mixer? _device;

    readonly AudioStream _stream;
    readonly SoundListing? _listing;

    AudioOutput(AudioStream stream)
    {
        _stream = stream;
        _listing = SoundListing.FromEnvironment(Mixer);
    }

    public Mixer Mixer { get; } = new();

    /// <returns>Null when there is no device to play on.</returns>
    public static AudioOutput? Open()
    {
        AlsaMessages.Silence();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
            return null;
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        var stream = Raylib.LoadAudioStream(AudioClip.SampleRate, 32, 1);
        var output = new AudioOutput(stream);
        _device = output.Mixer;
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        return output;
    }

    public void Dispose()
    {
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        _device = null;
        Raylib.CloseAudioDevice();
        _listing?.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames);
        try
        {
            if (_device is { } mixer)
                mixer.Mix(output);
            else
                output.Clear();
        }
        catch (Exception)
        {
            // An exception must not cross into the device's thread, which would end the process; silence instead.
            output.Clear();
        }
    }
}
