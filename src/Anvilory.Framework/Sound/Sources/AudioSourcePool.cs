namespace Anvilory.Framework.Sound.Sources;

/// <summary>
/// Audio sources made from one template under the service's object. Sources are never destroyed and there is no upper
/// bound: the pool holds the peak number in use at once, at least the starting size. Main thread.
/// </summary>
public sealed class AudioSourcePool : IAudioSourcePool
{
    private readonly AudioSourceWrapper audioSourceWrapperPrefab;
    private readonly GameObject soundSceneObject;
    private readonly List<IAudioSourceWrapper> audioSourceWrappers;

    public AudioSourcePool(AudioSourcePoolModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        audioSourceWrapperPrefab = model.AudioSourceWrapperPrefab;
        soundSceneObject = model.SoundSceneObject;
        audioSourceWrappers = new List<IAudioSourceWrapper>(Math.Max(0, model.StartPoolSize));
        for (int i = 0; i < model.StartPoolSize; i++)
        {
            audioSourceWrappers.Add(CreateSource());
        }
    }

    /// <summary>Every source the pool made, in creation order.</summary>
    public IReadOnlyList<IAudioSourceWrapper> Sources => audioSourceWrappers;

    public IAudioSourceWrapper GetAudioSource()
    {
        IAudioSourceWrapper? taken = audioSourceWrappers.Find(w => !w.IsObjectActive);
        if (taken == null)
        {
            taken = CreateSource();
            audioSourceWrappers.Add(taken);
        }

        taken.SetSceneObjectState(true);
        return taken;
    }

    public void DisposeSource(IAudioSourceWrapper handle)
    {
        ArgumentNullException.ThrowIfNull(handle);
        handle.ResetValues();
        handle.SetSceneObjectState(false);
    }

    private AudioSourceWrapper CreateSource()
    {
        AudioSourceWrapper wrapper = EngineObject.Instantiate(audioSourceWrapperPrefab, soundSceneObject.Transform);
        wrapper.SetSceneObjectState(false);
        return wrapper;
    }
}
