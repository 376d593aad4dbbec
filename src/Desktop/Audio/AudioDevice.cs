using Platform.Audio;
using Platform.Core;
using Raylib_cs;
using SERVICES.Sound;

namespace Desktop.Audio;

/// <summary>
/// Plays the scene's audio sources through the sound card, or stays silent without one. The game
/// mixes its own sound (<see cref="AudioMixer"/>) and the card gets one stream of it: loops wrap
/// inside the mixer sample by sample, so nothing ever waits on the card to notice a loop ended.
/// The stream is topped up once a frame; a block lasts several frames, so a slow frame is heard
/// only if it is slower than a block. A steady frame allocates nothing. Once the card is open
/// every sound of the game is rendered ahead on a worker, and a sound wanted before its samples
/// are ready waits silently for them, so no render ever holds up the window's thread.
/// </summary>
public sealed class AudioDevice : IDisposable
{
    /// <summary>About 46 ms a block: under the latency anyone notices, over three frames at 60 a second.</summary>
    public const int BlockFrames = 2048;

    private readonly bool _ready;
    private readonly AudioMixer _mixer = new();
    private readonly SourceFollower _follower;
    private readonly float[] _block = new float[BlockFrames];
    private AudioStream _stream;
    private ClipPreload _preload;
    private bool _silenceReported;
    private bool _disposed;

    public AudioDevice()
    {
        _follower = new SourceFollower(_mixer);
        AlsaErrorMute.Around(Raylib.InitAudioDevice);
        _ready = Raylib.IsAudioDeviceReady();
        if (!_ready) return;
        Raylib.SetAudioStreamBufferSizeDefault(BlockFrames);
        _stream = Raylib.LoadAudioStream(AudioMixer.OutputRate, 32, 1);
        _ready = Raylib.IsAudioStreamValid(_stream);
        if (_ready) Raylib.PlayAudioStream(_stream);
    }

    public void Sync(Engine engine)
    {
        if (_disposed) return;
        if (!_ready)
        {
            if (_silenceReported) return;
            _silenceReported = true;
            engine.log.Log("audio: no output device, running silent");
            return;
        }
        _preload ??= new ClipPreload(GameClips(engine.resources));
        _preload.Report(engine.log);
        _follower.Sync(engine.scene);
        Feed();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (!_ready) return;
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }

    private static IEnumerable<AudioClip> GameClips(Resources resources) =>
        resources.LoadAll<SoundPreset>(SoundsLogic.SimpleFolder)
            .Concat(resources.LoadAll<SoundPreset>(SoundsLogic.LoopFolder))
            .SelectMany(preset => preset.clips ?? []);

    /// <summary>The stream has two blocks; each one the card has finished with is mixed again.</summary>
    private unsafe void Feed()
    {
        for (int i = 0; i < 2 && Raylib.IsAudioStreamProcessed(_stream); i++)
        {
            _mixer.Render(_block);
            fixed (float* samples = _block) Raylib.UpdateAudioStream(_stream, samples, BlockFrames);
        }
    }
}
