namespace Anvilory.Engine.Audio;

/// <summary>
/// Sound data: interleaved float samples in [-1, 1], <see cref="Channels"/> per frame. "Samples" counts frames (one value per
/// channel each). Clips from files keep their source so their data can be unloaded and loaded again. Main thread only,
/// except that the decoding of <see cref="LoadAudioData"/> runs on a worker.
/// </summary>
public sealed class AudioClip : EngineObject
{
    private readonly Func<DecodedAudio>? source;
    private float[] data;
    private int version;

    private AudioClip(string name, int samples, int channels, int frequency, float[]? data, Func<DecodedAudio>? source)
    {
        Name = name;
        Samples = samples;
        Channels = channels;
        Frequency = frequency;
        this.data = data ?? Array.Empty<float>();
        this.source = source;
        LoadState = data != null ? AudioDataLoadState.Loaded : AudioDataLoadState.Unloaded;
    }

    /// <summary>Raised on the main thread when a load started by <see cref="LoadAudioData"/> finished (loaded or failed).</summary>
    public event Action<AudioClip>? LoadFinished;

    /// <summary>Length in sample frames.</summary>
    public int Samples { get; }

    public int Channels { get; }

    /// <summary>Sample frames per second.</summary>
    public int Frequency { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => Frequency > 0 ? (float)Samples / Frequency : 0f;

    public AudioDataLoadState LoadState { get; private set; }

    /// <summary>True for clips made by <see cref="Create"/> with stream set; they are filled by the caller, never from a file.</summary>
    public bool IsStreamed { get; private init; }

    /// <summary>Bumped whenever the samples change, so a backend knows to upload them again.</summary>
    internal int Version => version;

    /// <summary>The samples held now (empty while unloaded); not copied, do not change.</summary>
    internal float[] Data => data;

    /// <summary>A silent clip of the given size, to be filled with <see cref="SetData"/>.</summary>
    public static AudioClip Create(string name, int lengthSamples, int channels, int frequency, bool stream)
    {
        if (lengthSamples < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(lengthSamples), "A clip cannot have a negative length.");
        }

        if (channels < 1 || channels > 8)
        {
            throw new ArgumentOutOfRangeException(nameof(channels), "A clip has 1 to 8 channels.");
        }

        if (frequency <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(frequency), "The frequency must be positive.");
        }

        return new AudioClip(name ?? string.Empty, lengthSamples, channels, frequency, new float[(long)lengthSamples * channels], null)
        {
            IsStreamed = stream,
        };
    }

    /// <summary>Decodes a WAV or OGG file now; throws <see cref="InvalidDataException"/> on a file it cannot read.</summary>
    public static AudioClip FromFile(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        Func<DecodedAudio> decode = () => AudioDecoder.DecodeFile(path);
        DecodedAudio first = decode();
        return new AudioClip(Path.GetFileNameWithoutExtension(path), first.Samples, first.Channels, first.Frequency, first.Data, decode);
    }

    /// <summary>Decodes WAV or OGG bytes held in memory.</summary>
    public static AudioClip FromBytes(string name, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        Func<DecodedAudio> decode = () => AudioDecoder.Decode(bytes);
        DecodedAudio first = decode();
        return new AudioClip(name ?? string.Empty, first.Samples, first.Channels, first.Frequency, first.Data, decode);
    }

    /// <summary>An empty clip that failed to load; plays as silence.</summary>
    internal static AudioClip Silent(string name) =>
        new(name, 0, 1, 44100, Array.Empty<float>(), null) { LoadState = AudioDataLoadState.Failed };

    /// <summary>Writes interleaved samples starting at a frame; wraps around the end like a ring.</summary>
    public bool SetData(float[] values, int offsetSamples)
    {
        ArgumentNullException.ThrowIfNull(values);
        if (LoadState != AudioDataLoadState.Loaded || data.Length == 0 || offsetSamples < 0)
        {
            return false;
        }

        int start = (int)((long)offsetSamples * Channels % data.Length);
        for (int i = 0; i < values.Length; i++)
        {
            data[(start + i) % data.Length] = Math.Clamp(values[i], -1f, 1f);
        }

        version++;
        return true;
    }

    /// <summary>Reads interleaved samples starting at a frame into <paramref name="values"/>, wrapping around the end.</summary>
    public bool GetData(float[] values, int offsetSamples)
    {
        ArgumentNullException.ThrowIfNull(values);
        if (LoadState != AudioDataLoadState.Loaded || data.Length == 0 || offsetSamples < 0)
        {
            return false;
        }

        int start = (int)((long)offsetSamples * Channels % data.Length);
        for (int i = 0; i < values.Length; i++)
        {
            values[i] = data[(start + i) % data.Length];
        }

        return true;
    }

    /// <summary>
    /// Starts loading the samples of an unloaded clip on a worker; <see cref="LoadState"/> is Loading until the main thread
    /// takes the result in a later frame. True when the data is loaded or loading.
    /// </summary>
    public bool LoadAudioData()
    {
        if (LoadState is AudioDataLoadState.Loaded or AudioDataLoadState.Loading)
        {
            return true;
        }

        if (source == null)
        {
            return false;
        }

        LoadState = AudioDataLoadState.Loading;
        Func<DecodedAudio> decode = source;
        Task.Run(() =>
        {
            DecodedAudio? result = null;
            Exception? failure = null;
            try
            {
                result = decode();
            }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                failure = e;
            }

            MainThread.Post(() => FinishLoad(result, failure));
        });
        return true;
    }

    /// <summary>Drops the samples of a clip read from a file; playing sources fall silent but keep their clocks.</summary>
    public bool UnloadAudioData()
    {
        if (source == null || LoadState != AudioDataLoadState.Loaded)
        {
            return false;
        }

        data = Array.Empty<float>();
        version++;
        LoadState = AudioDataLoadState.Unloaded;
        return true;
    }

    private void FinishLoad(DecodedAudio? result, Exception? failure)
    {
        if (IsDestroyed || LoadState != AudioDataLoadState.Loading)
        {
            return;
        }

        if (result != null && result.Samples == Samples && result.Channels == Channels)
        {
            data = result.Data;
            version++;
            LoadState = AudioDataLoadState.Loaded;
        }
        else
        {
            LoadState = AudioDataLoadState.Failed;
            Log.Warning($"AUDIO: [{Name}] failed to load, using silence{(failure != null ? ": " + failure.Message : string.Empty)}");
        }

        LoadFinished?.Invoke(this);
    }
}
