namespace Anvilory.Framework.Sound.Legacy;

/// <summary>
/// A named group of legacy sound items with a volume that chains through its parent category. Editor data; the links to
/// the manager and the parent are resolved at run time. Main thread.
/// </summary>
[Serializable]
public sealed class SoundsCategory
{
    public string Name = string.Empty;
    public float volume = 1f;
    public string? parentCategoryName;
    public LegacySoundSettings? SoundSettingsOverride;
    public SoundItem[]? AudioItems;

    [NonSerialized]
    private LegacySoundsManager? soundsManager;

    [NonSerialized]
    private SoundsCategory? parentCategory;

    public float Volume
    {
        get => volume;
        set => volume = value;
    }

    public LegacySoundsManager? SoundsManager => soundsManager;

    /// <summary>The parent by name, resolved through the manager on first read and kept; null without a name.</summary>
    public SoundsCategory? ParentCategory
    {
        get
        {
            if (string.IsNullOrEmpty(parentCategoryName))
            {
                return null;
            }

            if (parentCategory != null)
            {
                return parentCategory;
            }

            if (soundsManager != null)
            {
                parentCategory = soundsManager.GetCategory(parentCategoryName);
                return parentCategory;
            }

            Log.Warning("_audioController == null");
            return null;
        }

        set
        {
            parentCategory = value;
            parentCategoryName = value?.Name;
        }
    }

    /// <summary>This volume times the parent's total; only parents already resolved take part, each once.</summary>
    public float VolumeTotal
    {
        get
        {
            float total = volume;
            List<SoundsCategory>? seen = null;
            for (SoundsCategory? parent = parentCategory; parent != null; parent = parent.parentCategory)
            {
                // A parent chain that loops back (bad editor data) would otherwise never end.
                seen ??= [this];
                if (seen.Contains(parent))
                {
                    break;
                }

                seen.Add(parent);
                total *= parent.volume;
            }

            return total;
        }
    }

    public void Initialize(LegacySoundsManager manager)
    {
        soundsManager = manager;
        if (AudioItems == null)
        {
            return;
        }

        foreach (SoundItem item in AudioItems)
        {
            item.Initialize(this);
        }
    }
}
