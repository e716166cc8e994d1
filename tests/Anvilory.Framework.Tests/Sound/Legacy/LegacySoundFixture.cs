using Anvilory.Framework.Foundation.Util.Assets;
using Anvilory.Framework.Sound.Legacy;
using Anvilory.Framework.Sound.Legacy.Registry;

namespace Anvilory.Framework.Tests.Sound.Legacy;

/// <summary>A headless host with a legacy manager, its three sound object templates, a listener and a data-only streaming folder.</summary>
internal sealed class LegacySoundFixture : IDisposable
{
    public const int Frequency = 8000;

    public LegacySoundFixture()
    {
        Host = HeadlessHost.Start();
        Application.StreamingAssetsPath = Path.Combine(Host.DataFolder, "StreamingAssets");
        Directory.CreateDirectory(Application.StreamingAssetsPath);

        var listener = new GameObject("Listener");
        listener.Transform.Position = new Vector3(0f, 1f, -10f);
        Listener = listener.AddComponent<AudioListener>();

        ManagerObject = new GameObject("LegacySoundsManager");
        ManagerObject.SetActive(false);
        Manager = ManagerObject.AddComponent<LegacySoundsManager>();
        Manager.SimpleSoundPrefab = Template<SingleSoundObject>("SimpleSound");
        Manager.StreamingSoundPrefab = Template<StreamingSoundObject>("StreamingSound");
        Manager.NativeSoundPrefab = Template<NativeSoundObject>("NativeSound");
        Manager.AudioCategories = [];
        ManagerObject.SetActive(true);
    }

    public HeadlessHost Host { get; }

    public GameObject ManagerObject { get; }

    public LegacySoundsManager Manager { get; }

    public AudioListener Listener { get; }

    /// <summary>Every live sound object that plays or waits to.</summary>
    public static SoundObject[] Playing => LegacySoundsManager.GetPlayingAudioObjects(string.Empty, true);

    public static AudioClip Clip(float seconds = 1f, string name = "beep") => AudioClip.Create(name, (int)(Frequency * seconds), 1, Frequency, false);

    public static SoundSubItem Variant(float seconds = 1f, Action<SoundSubItem>? setup = null)
    {
        var subItem = new SoundSubItem { clip = Clip(seconds) };
        setup?.Invoke(subItem);
        return subItem;
    }

    /// <summary>A variant streamed from the file at this path under the streaming assets.</summary>
    public static SoundSubItem StreamedVariant(string relativePath) =>
        new() { clipref = new AssetLink("Assets/StreamingAssets/" + relativePath) };

    public static SoundItem Item(string name, params SoundSubItem[] variants) => new() { Name = name, subItems = variants };

    /// <summary>Adds a category holding the items; returns it.</summary>
    public SoundsCategory AddCategory(string name, params SoundItem[] items)
    {
        var category = new SoundsCategory { Name = name, AudioItems = items };
        Manager.AudioCategories = [.. Manager.AudioCategories!, category];
        return category;
    }

    /// <summary>Writes a silent 16-bit mono WAV of exactly <paramref name="bytes"/> bytes (at least the 44-byte header).</summary>
    public static string WriteWav(string relativePath, int bytes)
    {
        string path = Path.Combine(Application.StreamingAssetsPath, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, WavWriter.Encode16(new float[(bytes - 44) / 2], 1, Frequency));
        return path;
    }

    public static T[] Registered<T>()
        where T : RegisteredComponent => RegisteredComponentController.GetAllOfType<T>();

    /// <summary>Steps frames while real time passes, for loads that finish on a worker.</summary>
    public bool RunRealtimeUntil(Func<bool> done, int timeoutMilliseconds = 5000)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            if (clock.ElapsedMilliseconds > timeoutMilliseconds)
            {
                return false;
            }

            Host.Step();
            Thread.Sleep(1);
        }

        return true;
    }

    public void Dispose() => Host.Dispose();

    private static T Template<T>(string name)
        where T : SoundObject
    {
        var template = new GameObject(name);
        template.SetActive(false);
        return template.AddComponent<T>();
    }
}
