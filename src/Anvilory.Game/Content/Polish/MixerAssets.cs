using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;
using Anvilory.Engine.Audio;

namespace Anvilory.Game.Content.Polish;

/// <summary>
/// Audio mixers described in "*.mixer.json" files: groups under the master with exposed pitch or volume parameters.
/// Loaded as an <see cref="AudioMixer"/> by their path, or as an <see cref="AudioMixerGroup"/> (the file's output
/// group), so a sound configuration can route to a mixer by the same path.
/// </summary>
public static partial class MixerAssets
{
    public const string Extension = ".mixer.json";

    /// <summary>The grinder's mixer: the grind loop plays through its group, whose pitch is "GrinderPitch".</summary>
    public const string GrinderMixerPath = "Audio/Mixers/Grinder";

    // The output group named by each loaded mixer's file.
    private static readonly ConditionalWeakTable<AudioMixer, string> outputs = new();

    private static bool registered;

    public static void Register()
    {
        if (registered)
        {
            return;
        }

        registered = true;
        Resources.RegisterLoader<AudioMixer>([Extension], LoadMixer);
        Resources.RegisterLoader<AudioMixerGroup>([Extension], file => Output(Resources.Load<AudioMixer>(KeyOf(file))));
    }

    private static AudioMixer? LoadMixer(string file)
    {
        MixerFile? data = JsonSerializer.Deserialize(File.ReadAllText(file), MixerJson.Default.MixerFile);
        if (data == null)
        {
            return null;
        }

        var mixer = new AudioMixer(Path.GetFileName(KeyOf(file)));
        foreach (GroupFile group in data.Groups ?? [])
        {
            AudioMixerGroup added = mixer.AddGroup(group.Name);
            if (!string.IsNullOrEmpty(group.PitchParameter))
            {
                mixer.ExposePitch(group.PitchParameter, added);
            }

            if (!string.IsNullOrEmpty(group.VolumeParameter))
            {
                mixer.ExposeVolume(group.VolumeParameter, added);
            }
        }

        outputs.AddOrUpdate(mixer, data.Output ?? string.Empty);
        return mixer;
    }

    private static AudioMixerGroup? Output(AudioMixer? mixer)
    {
        if (mixer == null)
        {
            return null;
        }

        string name = outputs.TryGetValue(mixer, out string? o) ? o : string.Empty;
        return mixer.Groups.FirstOrDefault(g => g.Name == name) ?? mixer.Master;
    }

    // The resource path of a mixer file: relative to the resources folder, without the extension.
    private static string KeyOf(string file)
    {
        string relative = Path.GetRelativePath(Resources.ResourcesFolder, file).Replace('\\', '/');
        return relative.EndsWith(Extension, StringComparison.OrdinalIgnoreCase) ? relative[..^Extension.Length] : relative;
    }

    // Generated at build time: the reflection-based reader costs tens of milliseconds on its first use, at start.
    [JsonSerializable(typeof(MixerFile))]
    [JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true)]
    private sealed partial class MixerJson : JsonSerializerContext;

    private sealed class MixerFile
    {
        public List<GroupFile>? Groups { get; set; }

        public string? Output { get; set; }
    }

    private sealed class GroupFile
    {
        public string Name { get; set; } = string.Empty;

        public string? PitchParameter { get; set; }

        public string? VolumeParameter { get; set; }
    }
}
