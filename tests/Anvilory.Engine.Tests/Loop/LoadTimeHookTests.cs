/*
 * Checks that a static method marked RunBeforeFirstScene runs once, before the scene has root
 * objects, when a host starts with load-time hooks on, and that a default start leaves it
 * uncalled.
 */
namespace Anvilory.Engine.Tests.Loop;

public sealed class LoadTimeHookTests
{
    private static int runs;
    /// <summary>
    /// A root count can't be -1, so a hook that never ran can't pass for an empty scene.
    /// </summary>
    private static int sceneObjectsSeen = -1;

    [RunBeforeFirstScene]
    private static void Hook()
    {
        runs++;
        sceneObjectsSeen = SceneManager.ActiveScene.RootCount;
    }

    [Fact]
    public void MarkedStaticMethodsRunOnceWhenTheEngineStartsBeforeAnySceneObjectExists()
    {
        runs = 0;
        using (HeadlessHost.Start(new HeadlessOptions { RunLoadTimeHooks = true }))
        {
            Assert.Equal(1, runs);
            Assert.Equal(0, sceneObjectsSeen);
        }

        using (HeadlessHost.Start())
        {
            Assert.Equal(1, runs);
        }
    }
}
