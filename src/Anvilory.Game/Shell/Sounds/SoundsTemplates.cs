using Anvilory.Engine.Audio;
using Anvilory.Game.Core.Data;

namespace Anvilory.Game.Shell.Sounds;

/// <summary>The template every played game sound is copied from, under <see cref="Paths.Sounds.SoundPrefabPath"/>.</summary>
public static class SoundsTemplates
{
    /// <summary>Registers the wrapper template; registrations survive engine resets.</summary>
    public static void Register() => Resources.RegisterTemplate(Paths.Sounds.SoundPrefabPath, CreateWrapperTemplate);

    private static GameObject CreateWrapperTemplate()
    {
        var gameObject = new GameObject(nameof(AudioSourceWrapper));
        AudioSource source = gameObject.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        gameObject.AddComponent<AudioSourceWrapper>().SetSource(source);
        return gameObject;
    }
}
