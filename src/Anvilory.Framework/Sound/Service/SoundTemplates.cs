using System.Runtime.CompilerServices;
using Anvilory.Framework.Sound.Sources;

namespace Anvilory.Framework.Sound.Service;

/// <summary>The sound service's templates, which the start-up configuration names by resource path.</summary>
public static class SoundTemplates
{
    public const string SoundDecoratorPath = "Framework/Sound/SoundDecorator";
    public const string AudioSourceWrapperPath = "Framework/Sound/AudioSourceWrapper";

    /// <summary>Registers both templates; registrations survive engine resets.</summary>
    // Runs when the assembly loads, so the start-up configuration finds the templates even without load-time hooks.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    public static void Register()
    {
        Resources.RegisterTemplate(AudioSourceWrapperPath, CreateSourceTemplate);
        Resources.RegisterTemplate(SoundDecoratorPath, () =>
        {
            var gameObject = new GameObject(nameof(SoundDecorator));
            SoundDecorator decorator = gameObject.AddComponent<SoundDecorator>();
            decorator.Configure(Resources.Load<AudioSourceWrapper>(AudioSourceWrapperPath), SoundDecorator.DefaultMaxSoundsCount, true);
            return gameObject;
        });
    }

    private static GameObject CreateSourceTemplate()
    {
        var gameObject = new GameObject(nameof(AudioSourceWrapper));
        AudioSource source = gameObject.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        gameObject.AddComponent<AudioSourceWrapper>().SetSource(source);
        return gameObject;
    }
}
