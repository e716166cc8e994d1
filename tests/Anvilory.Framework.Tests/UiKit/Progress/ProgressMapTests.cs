/*
 * Tests a level map that places animated markers in a container and pops in its background. The
 * Map helper builds the map's objects, while Kind and Marker supply inactive marker templates for
 * the complete, current and incomplete states. Tests advance the host by hand, so the delays and
 * start values of the animations can be checked at exact times.
 */
using Anvilory.Framework.UiKit.Progress;

namespace Anvilory.Framework.Tests.UiKit.Progress;

public sealed class ProgressMapTests
{
    [Fact]
    public void MarkersAppearOnlyForExistingLevelsWithValidKindsAndPickTheirTemplateByPlace()
    {
        using var host = HeadlessHost.Start();
        (ProgressMap map, Transform container) = Map();
        var source = ScriptableAsset.CreateInstance<ProgressMapDataDelegate>();
        source.LevelStatesData = [Kind("plain")];
        // Each entry is an index into LevelStatesData, which has one element. Level 2 holds 7 and
        // is skipped, so levels 0 and 1 become complete, 3 current and 4 incomplete: four markers
        // for five levels.
        source.LevelsData = [0, 0, 7, 0, 0];
        source.FirstLevelIndexData = 0;
        source.CurrentLevelIndexData = 3;
        map.ProgressData = source;

        host.Step();
        // Nothing is placed in the first frame; the markers come during the following second.
        Assert.Equal(0, container.ChildCount);
        host.RunSeconds(1f);

        Assert.Equal(["plain-complete(Clone)", "plain-complete(Clone)", "plain-current(Clone)", "plain-incomplete(Clone)"], container.Children.Select(c => c.GameObject.Name));
        Assert.All(container.Children, c => Assert.Equal(1f, c.LocalScale.Y, 4));
        Assert.All(container.Children, c => Assert.Equal(1f, c.GameObject.GetComponent<CanvasGroup>()!.Alpha, 4));
    }

    [Fact]
    public void ConsecutiveMarkersStartTheDelayApart()
    {
        using var host = HeadlessHost.Start();
        (ProgressMap map, _) = Map();
        // Switched off before Init; the test then adds its two markers itself with chosen delays.
        map.IsAutoplayOn = false;
        var source = ScriptableAsset.CreateInstance<ProgressMapDataDelegate>();
        source.LevelStatesData = [Kind("plain")];
        source.LevelsData = [0, 0, 0];
        map.Init(source);

        ProgressMapItem first = map.AddItemByLevelIndex(0, 1, 0f)!;
        ProgressMapItem second = map.AddItemByLevelIndex(1, 1, map.ItemAppearDelay)!;
        // After 0.02 seconds the first marker is growing from 0.8, while the second still waits at
        // its start scale with alpha 0. It has begun by 0.04 seconds, so the delay lies between
        // those times.
        host.Step(0.02f);

        Assert.True(first.Transform.LocalScale.Y > 0.8f);
        Assert.Equal(0.8f, second.Transform.LocalScale.Y, 4);
        Assert.Equal(0f, second.GetComponent<CanvasGroup>()!.Alpha);
        host.Step(0.02f);
        Assert.True(second.Transform.LocalScale.Y > 0.8f);
    }

    [Fact]
    public void BackgroundPopsInFromDoubleSizeAndRegainsItsColour()
    {
        using var host = HeadlessHost.Start();
        (ProgressMap map, _) = Map();
        Image image = map.Background!.GetComponent<Image>()!;
        image.Color = new Color(0.2f, 0.4f, 0.6f, 0.8f);

        Sequence appear = map.PlayAppearAnimation();
        // The start state is applied as soon as the method is called, before any frame runs. Alpha
        // drops to 0 and must return to the image's own 0.8, not to 1.
        Assert.Equal(new Vector3(2f, 2f, 1f), map.Background.Transform.LocalScale);
        Assert.Equal(0f, image.Color.A);
        host.RunSeconds(0.5f);

        Assert.True(appear.IsComplete);
        Assert.Equal(Vector3.One, map.Background.Transform.LocalScale);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.8f), image.Color);
    }

    private static (ProgressMap, Transform) Map()
    {
        var root = new GameObject("Map", typeof(RectTransform));
        var background = new GameObject("Background", typeof(RectTransform));
        background.Transform.SetParent(root.Transform, false);
        background.AddComponent<Image>();
        var container = new GameObject("Container", typeof(RectTransform));
        container.Transform.SetParent(root.Transform, false);
        ProgressMap map = root.AddComponent<ProgressMap>();
        map.Background = background;
        map.Container = container.Transform;
        return (map, container.Transform);
    }

    private static ProgressMapData Kind(string name) => new()
    {
        StateAlias = name,
        CompleteState = Marker(name + "-complete"),
        CurrentState = Marker(name + "-current"),
        IncompleteState = Marker(name + "-incomplete"),
    };

    private static GameObject Marker(string name)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.AddComponent<ProgressMapItem>().IconImage = go.AddComponent<Image>();
        // Templates stay inactive and are copied for each level, hence the "(Clone)" names
        // expected above.
        go.SetActive(false);
        return go;
    }
}
