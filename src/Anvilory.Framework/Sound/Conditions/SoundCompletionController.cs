using System.Collections;
using Anvilory.Framework.Foundation.Util;
using Anvilory.Framework.Sound.Sources;

namespace Anvilory.Framework.Sound.Conditions;

/// <summary>
/// Once a frame, on the shared routine host: finds the sounds that finished by themselves and retires every queued
/// sound (out of play, its finish action run, its source back in the pool). Runs for the rest of the process. Main thread.
/// </summary>
public sealed class SoundCompletionController
{
    private readonly List<IAudioSourceWrapper> activeSounds;
    private readonly List<IAudioSourceWrapper> soundsToRemove;
    private readonly IAudioSourcePool audioSourcePool;
    private readonly List<int> queuedGenerations = [];

    public SoundCompletionController(List<IAudioSourceWrapper> activeSounds, List<IAudioSourceWrapper> soundsToRemove, IAudioSourcePool audioSourcePool)
    {
        this.activeSounds = activeSounds ?? throw new ArgumentNullException(nameof(activeSounds));
        this.soundsToRemove = soundsToRemove ?? throw new ArgumentNullException(nameof(soundsToRemove));
        this.audioSourcePool = audioSourcePool ?? throw new ArgumentNullException(nameof(audioSourcePool));
        Routine = AsyncOperationExtension.StartRoutine(SourcesCheck(), null);
    }

    /// <summary>The per-frame routine; null when no routine host could be made.</summary>
    public Routine? Routine { get; }

    /// <summary>One pass: scan for finished sounds, then retire the queue.</summary>
    internal void RunPass(float deltaTime)
    {
        // By index, the count read each time: finish actions may start or stop sounds during the pass.
        for (int i = 0; i < activeSounds.Count; i++)
        {
            IAudioSourceWrapper handle = activeSounds[i];
            handle.CustomUpdate(deltaTime);
            if (handle.IsDone)
            {
                soundsToRemove.Add(handle);
            }
        }

        DeleteUnusedSources();
        soundsToRemove.Clear();
    }

    private IEnumerator SourcesCheck()
    {
        while (true)
        {
            RunPass(Time.DeltaTime);
            yield return null;
        }
    }

    private void DeleteUnusedSources()
    {
        // The sound each queued stop was meant for: a finish action may hand a source retired earlier in this pass to a
        // new sound, which a second stop of the old one, further down the queue, must leave playing.
        queuedGenerations.Clear();
        foreach (IAudioSourceWrapper handle in soundsToRemove)
        {
            queuedGenerations.Add(handle == null ? 0 : handle.PlayGeneration);
        }

        for (int i = 0; i < soundsToRemove.Count; i++)
        {
            IAudioSourceWrapper handle = soundsToRemove[i];
            if (handle == null || (i < queuedGenerations.Count && handle.PlayGeneration != queuedGenerations[i]) || !activeSounds.Remove(handle))
            {
                continue;
            }

            // The finish action runs while the source is still taken, so a sound it starts gets another source.
            if (handle.FinishPlayCallback is { } callback)
            {
                try
                {
                    callback(handle);
                }
                catch (Exception e)
                {
                    // A caller's failing finish action must not end the pass for every later sound.
                    Log.Exception(e);
                }
            }

            audioSourcePool.DisposeSource(handle);
        }
    }
}
