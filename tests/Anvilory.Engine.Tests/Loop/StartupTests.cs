/*
 * Pins the order of engine startup: seed and identity are set first, then each layer's load-time
 * hooks run, then each layer's install. The layers append to a shared list what they can observe
 * at that moment, and the list is compared as a whole.
 */
namespace Anvilory.Engine.Tests.Loop;

public sealed class StartupTests
{
    [Fact]
    public void The_seed_and_options_come_first_then_every_layers_load_time_hooks_then_every_install_in_layer_order()
    {
        EngineRandom.InitState(99);
        // Starting the host with the same seed must reproduce this value as the first draw.
        float firstOfSeed = EngineRandom.Value;
        var seen = new List<string>();
        StartupLayer Layer(string name) => new(
            name,
            () => seen.Add($"{name}.install"),
            () => seen.Add($"{name}.hooks main={MainThread.IsMainThread} id={Application.Identifier} random={EngineRandom.Value == firstOfSeed}"));
        var identity = new AppIdentity("test.id", "Product", "Company");

        using (HeadlessHost.Start(new HeadlessOptions { Seed = 99, Identity = identity, RunLoadTimeHooks = true, Layers = [Layer("low"), Layer("high")] }))
        {
            Assert.Equal(
                new[]
                {
                    "low.hooks main=True id=test.id random=True",
                    "high.hooks main=True id=test.id random=False",
                    "low.install",
                    "high.install",
                },
                seen);
            Assert.Equal(("Product", "Company"), (Application.ProductName, Application.CompanyName));
        }

        // Disposing the host has to restore the default identity, or it would leak into later
        // tests.
        Assert.Equal(AppIdentity.Unnamed, Application.Identity);
    }

    [Fact]
    public void Without_load_time_hooks_only_the_installs_run()
    {
        var seen = new List<string>();
        var layer = new StartupLayer("only", () => seen.Add("install"), () => seen.Add("hooks"));

        using (HeadlessHost.Start(new HeadlessOptions { Layers = [layer] }))
        {
            Assert.Equal(new[] { "install" }, seen);
        }
    }
}
