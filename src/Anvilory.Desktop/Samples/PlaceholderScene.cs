namespace Anvilory.Desktop.Samples;

/// <summary>A lit, turning cube and a title: shows that the window, loop and drawing work.</summary>
internal static class PlaceholderScene
{
    public const string Name = "placeholder";

    public static void Register() => SceneManager.RegisterScene(Name, Build);

    private static void Build(Scene scene)
    {
        var cube = new GameObject("Cube");
        cube.Transform.Position = new Vector3(0f, -0.5f, 6f);
        cube.Transform.LocalScale = new Vector3(1.4f, 1.4f, 1.4f);
        cube.AddComponent<SpinningCube>();
    }
}
