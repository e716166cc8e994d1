namespace Anvilory.Engine.Audio;

/// <summary>
/// A tree of groups (a master group and its children) with parameters exposed by name: group volumes in decibels,
/// group pitches as multipliers, or plain values. Made in code; main thread only.
/// </summary>
public sealed class AudioMixer : EngineObject
{
    private readonly List<AudioMixerGroup> groups = new();
    private readonly Dictionary<string, ExposedParameter> parameters = new(StringComparer.Ordinal);

    public AudioMixer(string name)
    {
        Name = name;
        Master = new AudioMixerGroup(this, "Master", null);
        groups.Add(Master);
    }

    public AudioMixerGroup Master { get; }

    public IReadOnlyList<AudioMixerGroup> Groups => groups;

    /// <summary>Names of the exposed parameters, in the order they were exposed.</summary>
    public IEnumerable<string> ExposedParameterNames => parameters.Keys;

    /// <summary>Adds a group under <paramref name="parent"/> (the master group when null).</summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        AudioMixerGroup p = parent ?? Master;
        if (p.AudioMixer != this)
        {
            throw new ArgumentException("The parent group belongs to another mixer.", nameof(parent));
        }

        var group = new AudioMixerGroup(this, name, p);
        groups.Add(group);
        return group;
    }

    /// <summary>Groups whose path ("Master/Music") contains <paramref name="subPath"/>; every group for an empty one.</summary>
    public AudioMixerGroup[] FindMatchingGroups(string subPath) =>
        groups.Where(g => string.IsNullOrEmpty(subPath) || g.Path.Contains(subPath, StringComparison.Ordinal)).ToArray();

    /// <summary>Exposes the volume of a group in decibels under a parameter name.</summary>
    public void ExposeVolume(string parameter, AudioMixerGroup group, float defaultDecibels = 0f)
    {
        ArgumentNullException.ThrowIfNull(group);
        Expose(parameter, AudioMixerParameterKind.Volume, group, defaultDecibels);
    }

    /// <summary>Exposes the pitch multiplier of a group under a parameter name.</summary>
    public void ExposePitch(string parameter, AudioMixerGroup group, float defaultMultiplier = 1f)
    {
        ArgumentNullException.ThrowIfNull(group);
        Expose(parameter, AudioMixerParameterKind.Pitch, group, defaultMultiplier);
    }

    /// <summary>Exposes a plain value that drives nothing.</summary>
    public void ExposeFloat(string parameter, float defaultValue = 0f) =>
        Expose(parameter, AudioMixerParameterKind.Float, null, defaultValue);

    /// <summary>Sets an exposed parameter (volumes clamp to -80..20 dB, pitches to 0.01..10); false when no such parameter is exposed.</summary>
    public bool SetFloat(string name, float value)
    {
        if (name == null || !parameters.TryGetValue(name, out ExposedParameter? p) || float.IsNaN(value))
        {
            return false;
        }

        p.Value = Clamp(p.Kind, value);
        p.IsSet = true;
        return true;
    }

    /// <summary>Reads an exposed parameter (its default while it is not set); false when no such parameter is exposed.</summary>
    public bool GetFloat(string name, out float value)
    {
        if (name != null && parameters.TryGetValue(name, out ExposedParameter? p))
        {
            value = p.Value;
            return true;
        }

        value = 0f;
        return false;
    }

    /// <summary>Returns a parameter to its default; false when no such parameter is exposed.</summary>
    public bool ClearFloat(string name)
    {
        if (name == null || !parameters.TryGetValue(name, out ExposedParameter? p))
        {
            return false;
        }

        p.Value = p.Default;
        p.IsSet = false;
        return true;
    }

    private void Expose(string parameter, AudioMixerParameterKind kind, AudioMixerGroup? group, float defaultValue)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        if (group is not null && group.AudioMixer != this)
        {
            throw new ArgumentException("The group belongs to another mixer.", nameof(group));
        }

        if (parameters.ContainsKey(parameter))
        {
            throw new InvalidOperationException($"Mixer '{Name}' already exposes a parameter '{parameter}'.");
        }

        if ((kind == AudioMixerParameterKind.Volume && group?.VolumeParameter != null) || (kind == AudioMixerParameterKind.Pitch && group?.PitchParameter != null))
        {
            throw new InvalidOperationException($"The {kind} of group '{group!.Name}' is already exposed.");
        }

        float d = Clamp(kind, defaultValue);
        var p = new ExposedParameter(parameter, kind, d) { Value = d };
        parameters.Add(parameter, p);
        if (kind == AudioMixerParameterKind.Volume)
        {
            group!.VolumeParameter = p;
        }
        else if (kind == AudioMixerParameterKind.Pitch)
        {
            group!.PitchParameter = p;
        }
    }

    private static float Clamp(AudioMixerParameterKind kind, float value) => kind switch
    {
        AudioMixerParameterKind.Volume => Math.Clamp(value, AudioMath.SilenceDecibels, 20f),
        AudioMixerParameterKind.Pitch => Math.Clamp(value, 0.01f, 10f),
        _ => value,
    };

    internal sealed class ExposedParameter
    {
        public ExposedParameter(string name, AudioMixerParameterKind kind, float defaultValue)
        {
            Name = name;
            Kind = kind;
            Default = defaultValue;
        }

        public string Name { get; }

        public AudioMixerParameterKind Kind { get; }

        public float Default { get; }

        public float Value { get; set; }

        public bool IsSet { get; set; }
    }
}
