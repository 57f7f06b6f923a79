using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Onlooker;

/// <summary>Feeds the sound device from the mixer, on SDL's sound thread. Without a device the game runs silently.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    private static readonly float[] Block = new float[1024];

    private readonly SDL_AudioStream* _stream;

    public Speaker()
    {
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = Mixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);
        }

        if (_stream == null || !SDL_ResumeAudioStreamDevice(_stream))
        {
            Log.Warning($"There is no sound device: {SDL_GetError()}");
        }
    }

    /// <summary>Set while the game stands still for lack of focus; the sounds wait with it.</summary>
    public static bool IsSilent { get; set; }

    public void Dispose() => SDL_DestroyAudioStream(_stream);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint unused, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        for (; bytesNeeded > 0 && !IsSilent; bytesNeeded -= Block.Length * sizeof(float))
        {
            Mixer.Render(Block);
            fixed (float* samples = Block)
            {
                SDL_PutAudioStreamData(stream, (nint)samples, Block.Length * sizeof(float));
            }
        }
    }
}
