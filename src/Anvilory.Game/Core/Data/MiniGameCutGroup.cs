using Anvilory.Game.Shell.AbTests;

namespace Anvilory.Game.Core.Data;

/// <summary>The ready objects of one mini game: its time in seconds and the object templates in throwing order.</summary>
public sealed class MiniGameCutGroup
{
    private string? pastRandom;

    /// <summary>Builds the group; the record's factors scale time and counts (1 without a record).</summary>
    public MiniGameCutGroup(SliceableData.MiniGameCutInfo info, AbTestData? abTestData)
    {
        ArgumentNullException.ThrowIfNull(info);
        Time = info.time * (abTestData?.coefficientMiniGameCutTime ?? 1f);
        float countFactor = abTestData?.coefficientMiniGameCutSpawnObjects ?? 1f;
        var paths = new List<string>();
        foreach (var (kind, count) in info.spawnObjects)
        {
            int n = (int)(count * countFactor);
            pastRandom = null;
            string[] kindPaths = Paths.MiniGameCut.GetObjectsPaths(kind);
            for (int i = 0; i < n; i++)
            {
                paths.Add(Draw(kindPaths));
            }
        }

        // Shuffle by random keys: every object stays, the order is new.
        PrefabPaths = paths.Select(p => (Key: EngineRandom.Value, Path: p)).OrderBy(e => e.Key).Select(e => e.Path).ToList();
        Prefabs = PrefabPaths.Select(p => Resources.Load<GameObject>(p)).ToList();
    }

    public float Time { get; }

    /// <summary>Templates in throwing order (null where a template is not registered).</summary>
    public List<GameObject?> Prefabs { get; }

    /// <summary>The resource paths behind <see cref="Prefabs"/>, same order.</summary>
    public List<string> PrefabPaths { get; }

    private string Draw(string[] kindPaths)
    {
        if (kindPaths.Length == 1)
        {
            return kindPaths[0];
        }

        string[] choices = kindPaths.Where(p => p != pastRandom).ToArray();
        pastRandom = choices[EngineRandom.Range(0, choices.Length)];
        return pastRandom;
    }
}
