/*
 * Builds two game objects in code, a sound decorator and a pooled audio source, and binds each
 * building step to a resource path. Register has to run before either path is loaded.
 */
using Anvilory.Framework.Sound.Sources;

namespace Anvilory.Framework.Sound.Service;

/// <summary>The sound service's templates, which the start-up configuration names by resource path.</summary>
public static class SoundTemplates
{
    public const string SoundDecoratorPath = "Framework/Sound/SoundDecorator";
    public const string AudioSourceWrapperPath = "Framework/Sound/AudioSourceWrapper";

    /// <summary>Registers both templates; registrations survive engine resets.</summary>
    public static void Register()
    {
        Resources.RegisterTemplate(AudioSourceWrapperPath, CreateSourceTemplate);
        Resources.RegisterTemplate(SoundDecoratorPath, () =>
        {
            var gameObject = new GameObject(nameof(SoundDecorator));
            SoundDecorator decorator = gameObject.AddComponent<SoundDecorator>();
            // The source template is looked up when this factory runs, so its path must be
            // registered by then.
            decorator.Configure(Resources.Load<AudioSourceWrapper>(AudioSourceWrapperPath), SoundDecorator.DefaultMaxSoundsCount, true);
            return gameObject;
        });
    }

    private static GameObject CreateSourceTemplate()
    {
        var gameObject = new GameObject(nameof(AudioSourceWrapper));
        AudioSource source = gameObject.AddComponent<AudioSource>();
        // Activating the object must not start sound by itself; playback begins with an explicit
        // Play call.
        source.PlayOnAwake = false;
        gameObject.AddComponent<AudioSourceWrapper>().SetSource(source);
        return gameObject;
    }
}
