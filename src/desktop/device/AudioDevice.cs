/*
 * Plays the mixer of the run that is current at construction through one SDL stream, which pulls
 * its sound: SDL calls Feed, which finds this object through a GCHandle, enters the run and queues
 * freshly mixed samples. Construct it inside a run; without a stream the mixer is told that it has
 * no device.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace ChalkDays.Desktop;

/// <summary>Feeds the system's default output from the current run's mixer. Without an output the game plays silently.</summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private readonly Run _run = Run.Current;
    private readonly Mixer _mixer = Mixer.Current;
    private readonly float[] _samples = new float[1024];
    private readonly SDL_AudioStream* _stream;
    private GCHandle _self;

    public AudioDevice()
    {
        _self = GCHandle.Alloc(this);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = Mixer.Rate };
        _stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(_self))
            : null;
        _mixer.HasDevice = _stream is not null;
        Logger.Info(_mixer.HasDevice ? $"Sound through {SDL_GetCurrentAudioDriver()}." : $"No sound: {SDL_GetError()}");
        // SDL opens the device paused, so nothing would be heard without this.
        Pause(false);
    }

    public void Pause(bool paused)
    {
        if (_stream is not null)
        {
            _ = paused ? SDL_PauseAudioStreamDevice(_stream) : SDL_ResumeAudioStreamDevice(_stream);
        }
    }

    public void Dispose()
    {
        // The stream goes before the handle, since a callback after Free would look up a dead one.
        SDL_DestroyAudioStream(_stream);
        _mixer.HasDevice = false;
        _self.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint self, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        var device = (AudioDevice)GCHandle.FromIntPtr(self).Target!;
        device._run.Enter();
        fixed (float* samples = device._samples)
        {
            // Whole buffers of 4096 bytes are queued, so a request for 5000 gets 8192 and the
            // surplus waits in the stream.
            for (int size = device._samples.Length * sizeof(float); wantedBytes > 0; wantedBytes -= size)
            {
                device._mixer.Mix(device._samples);
                SDL_PutAudioStreamData(stream, (nint)samples, size);
            }
        }
    }
}
