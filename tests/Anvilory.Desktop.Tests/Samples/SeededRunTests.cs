/*
 * Runs the engine demo scene in a headless host, writes down where its objects and particles are
 * after each step, and compares the recordings of separate runs. Two runs with seed 11 must match
 * on every frame, while seed 12 must end differently. The positions are compared as text, so even
 * a small drift fails the test.
 */
using Anvilory.Desktop.Samples;

namespace Anvilory.Desktop.Tests.Samples;

[Collection(EngineCollection.Name)]
public sealed class SeededRunTests
{
    private const int Frames = 90;

    // Every object's world position and every particle's position, one line a frame.
    private static List<string> Record(int seed)
    {
        using HeadlessHost host = HeadlessHost.Start(new HeadlessOptions { Seed = seed, Layers = DesktopInstall.Layers });
        SceneManager.LoadScene(EngineDemoScene.Name);
        var frames = new List<string>();
        var particles = new Particle[1024];
        for (int frame = 0; frame < Frames; frame++)
        {
            host.Step();
            var line = new System.Text.StringBuilder();
            foreach (GameObject root in SceneManager.ActiveScene.GetRootGameObjects())
            {
                foreach (Transform t in root.GetComponentsInChildren<Transform>())
                {
                    // The round-trip format keeps the full precision, so a difference in the last
                    // digit still shows.
                    line.Append(t.GameObject.Name).Append(t.Position.ToString("R", null)).Append(';');
                }

                foreach (ParticleSystem system in root.GetComponentsInChildren<ParticleSystem>())
                {
                    int count = system.GetParticles(particles);
                    // The buffer is reused across systems and frames, so only the first count
                    // entries belong to this system.
                    for (int i = 0; i < count; i++)
                    {
                        line.Append(particles[i].Position.ToString("R", null)).Append(';');
                    }
                }
            }

            frames.Add(line.ToString());
        }

        return frames;
    }

    [Fact]
    public void The_engine_demo_replays_the_same_with_the_same_seed_and_differs_with_another()
    {
        List<string> first = Record(11);
        List<string> again = Record(11);
        List<string> other = Record(12);

        Assert.Contains("Sparks", first[^1], StringComparison.Ordinal);
        // Each position ends in a semicolon and the split adds one empty piece, so 101 pieces mean
        // 100 positions.
        Assert.True(first[^1].Split(';').Length > 100, "the sparks emitted too little to compare");
        Assert.Equal(first, again);
        Assert.NotEqual(first[^1], other[^1]);
    }
}
