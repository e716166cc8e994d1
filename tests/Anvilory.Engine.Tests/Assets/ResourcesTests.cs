/*
 * Checks how assets are read from a content folder, cached, and copied into scenes. Each test
 * instance gets its own temporary folder and headless host from the constructor, and Dispose
 * removes both. File tests place data below Resources, mostly with Write, and load it by a path
 * without extension; template tests register a factory and instantiate what it returns. The nested
 * types are the targets that the JSON reader and the copier fill, each with a member that is hard
 * to carry over.
 */
namespace Anvilory.Engine.Tests.Assets;

public sealed class ResourcesTests : IDisposable
{
    /// <summary>
    /// The random part of the name keeps tests that run side by side out of each other's files.
    /// </summary>
    private readonly string content = Path.Combine(Path.GetTempPath(), "anvilory-content-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost host;

    public ResourcesTests()
    {
        // Creates the whole chain of folders, since Write only creates files and fails if the
        // folder is absent.
        Directory.CreateDirectory(Path.Combine(content, "Resources", "Data"));
        host = HeadlessHost.Start(new HeadlessOptions { ContentRoot = content });
    }

    public void Dispose()
    {
        // The host is closed first, so its content root exists for as long as it runs.
        host.Dispose();
        Directory.Delete(content, true);
    }

    /// <summary>
    /// The gap between 0 and 3 shows that a numeric key is read as the enum's value, not as a
    /// position in the list.
    /// </summary>
    public enum Kind
    {
        Plain = 0,
        Fancy = 3,
    }

    /// <summary>
    /// Being abstract, it cannot be created itself, so each list element in the JSON names its
    /// concrete class in "$type".
    /// </summary>
    public abstract class Item
    {
        public int weight;
    }

    public sealed class Coin : Item
    {
        public int value;
    }

    public sealed class Gem : Item
    {
        public Color color;
    }

    public sealed class Palette : ScriptableAsset
    {
        public Color main;
    }

    public sealed class Settings : ScriptableAsset
    {
        public Kind kind;
        public Vector3 offset;
        public List<Item> items = new();
        public Palette? palette;
        public Dictionary<Kind, float> weights = new();

        /// <summary>
        /// The initial 1 differs from the 4 in the JSON, so a result of 4 proves that the private
        /// field was written.
        /// </summary>
        [SerializeField]
        private float hidden = 1f;

        public float Hidden => hidden;
    }

    /// <summary>
    /// Holds one member for each rule of copying: references inside the tree, a list, a value the
    /// constructor resets and a field left out of storage.
    /// </summary>
    private sealed class Holder : Behaviour
    {
        public Transform? part;
        public GameObject? prefab;
        public List<int> numbers = new();
        public int constructorOnly;

        /// <summary>
        /// The template sets this to 8 but a copy reads 7: the field is not carried over, so the
        /// initializer's value stands.
        /// </summary>
        [NonSerialized]
        public int notStored = 7;

        /// <summary>
        /// Runs for a copy as well; the copy still ends with the template's 9, so stored values are
        /// applied after construction.
        /// </summary>
        public Holder()
        {
            constructorOnly = 0;
        }
    }

    /// <summary>
    /// The path is relative to Resources and includes the extension, unlike the paths given to
    /// Load.
    /// </summary>
    private void Write(string path, string json) => File.WriteAllText(Path.Combine(content, "Resources", path), json);

    [Fact]
    public void DataAssetReadsEnumsVectorsPolymorphicItemsReferencesAndMaps()
    {
        Write("Data/Palette.json", """{ "main": { "r": 1, "g": 0.5, "b": 0 } }""");
        Write("Data/Settings.json", """
            {
              "kind": "Fancy",
              "offset": { "x": 1, "y": 2, "z": 3 },
              "items": [ { "$type": "Coin", "weight": 2, "value": 5 }, { "$type": "Gem", "weight": 1, "color": "#FF000080" } ],
              "palette": "Data/Palette",
              "weights": { "Plain": 0.5, "3": 2 },
              "hidden": 4
            }
            """);

        var s = Resources.Load<Settings>("Data/Settings")!;
        Assert.Equal(Kind.Fancy, s.kind);
        Assert.Equal(new Vector3(1, 2, 3), s.offset);
        Assert.Equal(5, Assert.IsType<Coin>(s.items[0]).value);
        // The last two hex digits are alpha: 80 is 128, and 128 / 255 is about 0.502.
        Assert.Equal(128 / 255f, Assert.IsType<Gem>(s.items[1]).color.A, 2);
        // The path string in the JSON resolves to the same cached object that a direct load
        // returns.
        Assert.Same(Resources.Load<Palette>("Data/Palette"), s.palette);
        Assert.Equal(2f, s.weights[Kind.Fancy]);
        Assert.Equal(4f, s.Hidden);
        Assert.Equal("Settings", s.Name);
        // A backslash counts as a forward slash, so both spellings reach one cache entry.
        Assert.Same(s, Resources.Load<Settings>("Data\\Settings"));
    }

    [Fact]
    public void MissingAssetsLoadAsNullAndBadPathsAreRefused()
    {
        // An absent asset gives null, whereas a parent segment or a rooted path is an argument
        // error, and a file that exists but does not parse throws as well.
        Assert.Null(Resources.Load<Settings>("Data/None"));
        Assert.Null(Resources.Load<GameObject>("Nothing/Here"));
        Assert.Throws<ArgumentException>(() => Resources.Load<TextAsset>("../secrets"));
        Assert.Throws<ArgumentException>(() => Resources.Load<TextAsset>("/etc//passwd"));

        Write("Data/Broken.json", "{ \"kind\": ");
        Assert.Throws<InvalidDataException>(() => Resources.Load<Settings>("Data/Broken"));
    }

    [Fact]
    public void TemplateIsBuiltOnceOutsideScenesAndCopiesRemapInnerReferences()
    {
        int built = 0;
        Resources.RegisterTemplate("Templates/Thing", () =>
        {
            built++;
            var root = new GameObject("Thing");
            var part = new GameObject("Part");
            part.Transform.SetParent(root.Transform);
            Holder h = root.AddComponent<Holder>();
            h.part = part.Transform;
            h.numbers.Add(1);
            h.constructorOnly = 9;
            h.notStored = 8;
            return root;
        });

        var template = Resources.Load<GameObject>("Templates/Thing")!;
        Assert.Same(template, Resources.Load<GameObject>("Templates/Thing"));
        Assert.Equal(1, built);
        Assert.Null(template.Scene);
        // Nothing disabled the component; it counts as inactive because the template belongs to no
        // scene.
        Assert.False(template.GetComponent<Holder>()!.IsActiveAndEnabled);

        // A loaded template is mutable: later copies include the change.
        Holder th = template.GetComponent<Holder>()!;
        th.numbers.Add(2);
        // The template refers to its own root here. In a copy that reference must point to the
        // copy, just as part must point to the copy's own child.
        th.prefab = template;

        GameObject copy = EngineObject.Instantiate(template);
        Holder ch = copy.GetComponent<Holder>()!;
        Assert.NotSame(th, ch);
        Assert.Same(copy.Transform.Find("Part"), ch.part);
        Assert.Same(copy, ch.prefab);
        Assert.Equal(new[] { 1, 2 }, ch.numbers);
        // Equal contents in a separate list: adding to one copy must not change the template.
        Assert.NotSame(th.numbers, ch.numbers);
        Assert.Equal(9, ch.constructorOnly);
        Assert.Equal(7, ch.notStored);
        Assert.True(ch.IsActiveAndEnabled);
        Assert.Same(SceneManager.ActiveScene, copy.Scene);
    }

    /// <summary>
    /// The counters are static, so they add up over all instances and the test sets them to zero
    /// before it starts.
    /// </summary>
    private sealed class AwakeCounter : Behaviour, ISerializationCallbackReceiver
    {
        public static int Awakes;
        public static int AfterLoads;

        public void OnBeforeSerialize()
        {
        }

        public void OnAfterDeserialize()
        {
            // Fails if any Awake has run, which pins the order: data is restored first, then the
            // component awakes.
            Assert.Equal(0, Awakes);
            AfterLoads++;
        }

        protected override void Awake() => Awakes++;
    }

    [Fact]
    public void CopyOfInactiveTemplateStaysInactiveAndAwakesOnFirstActivation()
    {
        AwakeCounter.Awakes = 0;
        AwakeCounter.AfterLoads = 0;
        Resources.RegisterTemplate("Templates/Sleeper", () =>
        {
            // The component is added while the object is still active, yet Awake does not run
            // during the build, as the count of 0 further down shows.
            var go = new GameObject("Sleeper");
            go.AddComponent<AwakeCounter>();
            go.SetActive(false);
            return go;
        });

        // The parent is active, so only the copy's own inactive flag holds Awake back until
        // SetActive(true).
        GameObject copy = EngineObject.Instantiate(Resources.Load<GameObject>("Templates/Sleeper")!, new GameObject("parent").Transform);
        Assert.Equal(1, AwakeCounter.AfterLoads);
        Assert.Equal(0, AwakeCounter.Awakes);
        Assert.False(copy.ActiveSelf);
        copy.SetActive(true);
        Assert.Equal(1, AwakeCounter.Awakes);
    }

    [Fact]
    public void LoadAsyncCompletesOnALaterFrame()
    {
        Write("Data/Palette.json", """{ "main": "#00FF00" }""");
        ResourceRequest request = Resources.LoadAsync<Palette>("Data/Palette");
        Assert.False(request.IsDone);
        // The request finishes when the host runs a frame, not inside LoadAsync, so even a tiny
        // file is not done straight after the call.
        host.Step();
        Assert.True(request.IsDone);
        Assert.Equal(1f, Assert.IsType<Palette>(request.Asset).main.G);
    }

    [Fact]
    public void TexturesLoadFromPngWithBottomLeftOrigin()
    {
        var tex = new Texture2D(2, 2);
        tex.SetPixel(0, 0, new Color32(255, 0, 0, 255));
        tex.SetPixel(1, 1, new Color32(0, 0, 255, 255));
        File.WriteAllBytes(Path.Combine(content, "Resources", "Data", "Tex.png"), tex.EncodeToPNG());

        var loaded = Resources.Load<Texture2D>("Data/Tex")!;
        Assert.Equal(255, loaded.GetPixel(0, 0).R);
        Assert.Equal(255, loaded.GetPixel(1, 1).B);
        // Bytes that are not an image give false instead of an exception.
        Assert.False(new Texture2D(1, 1).LoadImage(new byte[] { 1, 2, 3 }));
    }

    [Fact]
    public void MaterialsAndSpritesLoadFromTheirFiles()
    {
        Write("Data/Mat.json", """{ "shader": "Anvilory/Lit", "color": "#FF8000FF", "floats": { "_ColorBrightness": 1.5 }, "keywords": [ "F_BASE_MASK" ] }""");
        // Width and height differ, so the width of 4 read back cannot be the height.
        File.WriteAllBytes(Path.Combine(content, "Resources", "Data", "Pic.png"), new Texture2D(4, 2).EncodeToPNG());

        var material = Resources.Load<Material>("Data/Mat")!;
        Assert.Equal("Anvilory/Lit", material.Shader.Name);
        Assert.Equal(1f, material.Color.R);
        Assert.Equal(1.5f, material.GetFloat("_ColorBrightness"));
        Assert.True(material.IsKeywordEnabled("F_BASE_MASK"));

        var sprite = Resources.Load<Sprite>("Data/Pic")!;
        Assert.Equal(4, sprite.Texture.Width);
    }

    private sealed class Curved : Behaviour
    {
        public AnimationCurve curve = new();
        public Gradient gradient = new();
    }

    [Fact]
    public void CopiesKeepCurvesAndGradientsAsTheirOwnValues()
    {
        var source = new GameObject("Curved").AddComponent<Curved>();
        // The line rises from 0 to 2 over 1 s, so the copy must give 1 at 0.5.
        source.curve = AnimationCurve.Linear(0f, 0f, 1f, 2f);
        source.gradient.SetKeys(new[] { new GradientColorKey(Color.Red, 0f), new GradientColorKey(Color.Blue, 1f) }, new[] { new GradientAlphaKey(1f, 0f) });

        Curved copy = EngineObject.Instantiate(source);
        Assert.NotSame(source.curve, copy.curve);
        Assert.Equal(1f, copy.curve.Evaluate(0.5f), 4);
        Assert.Equal(Color.Blue, copy.gradient.Evaluate(1f));
    }

    public struct Step
    {
        public int count;
        public Vector2 at;
    }

    /// <summary>
    /// Combines a private field, a private setter, a nullable struct and a private constructor. The
    /// non-JSON defaults differ from the test's values, so a skipped member shows.
    /// </summary>
    public sealed class Recipe
    {
        public List<Step> steps = new();
        public Step? optional;

        [SerializeField]
        private string title = "untitled";

        private Recipe()
        {
        }

        [Newtonsoft.Json.JsonProperty]
        public int Heat { get; private set; } = 1;

        public string Title => title;
    }

    [Fact]
    public void AssetJsonFillsPrivateMembersStructsAndTypesWithOnlyAPrivateConstructor()
    {
        string json = """{ "steps": [ { "count": 2, "at": { "x": 1, "y": 2 } }, { "count": 5 } ], "optional": { "count": 9 }, "title": "blade", "Heat": 700 }""";

        Recipe recipe = AssetJson.Deserialize<Recipe>(json)!;
        // The second step gives no "at", which leaves that vector at its default.
        Assert.Equal([2, 5], recipe.steps.Select(s => s.count));
        Assert.Equal(new Vector2(1f, 2f), recipe.steps[0].at);
        Assert.Equal(9, recipe.optional!.Value.count);
        Assert.Equal("blade", recipe.Title);
        Assert.Equal(700, recipe.Heat);

        // A second pass through Serialize shows that the private title and Heat are written as
        // well as read.
        Recipe again = AssetJson.Deserialize<Recipe>(AssetJson.Serialize(recipe))!;
        Assert.Equal(recipe.steps.Select(s => s.at), again.steps.Select(s => s.at));
        Assert.Equal(("blade", 700, 9), (again.Title, again.Heat, again.optional!.Value.count));
    }
}
