/*
 * Checks how AppHostPluginsHub groups plugins into chunks by layer and admits one plugin per
 * concrete type. The plugins are journal fixtures, but nothing here sets up or runs them, so order
 * is read by enumerating the hub and not from the journal.
 */
using Anvilory.Framework.Velk.Hosting;

namespace Anvilory.Framework.Tests.Velk.Hosting;

public sealed class AppHostPluginsHubTests
{
    private readonly List<string> journal = [];

    [Fact]
    public void ChunksComeHighestLayerFirstWithPluginsInInsertionOrder()
    {
        var hub = new AppHostPluginsHub();
        hub.AddPlugin(new ApplicationPlugin(journal));
        hub.AddPlugin(new InternalPlugin(journal));
        hub.AddPlugin(new SecondApplicationPlugin(journal));
        hub.AddPlugin(new PostInternalPlugin(journal));
        // A null plugin is accepted and ignored; it adds no chunk to the result below.
        hub.AddPlugin(null);

        Assert.Equal(
            ["Internal:internal", "PostInternal:post", "Application:app,app2"],
            hub.Select(c => c.Layer + ":" + string.Join(",", c.Cast<JournalPlugin>().Select(p => p.Name))));
    }

    [Fact]
    public void OnePluginPerTypeAndRemovalDropsEmptyChunks()
    {
        var hub = new AppHostPluginsHub();
        var first = new ApplicationPlugin(journal);
        hub.AddPlugin(first);

        // Uniqueness goes by type: the different name "copy" does not help.
        var error = Assert.Throws<InvalidOperationException>(() => hub.AddPlugin(new ApplicationPlugin(journal, "copy")));
        Assert.Equal("Failed to add plugin of type '" + typeof(ApplicationPlugin) + "' because it already exists.", error.Message);
        Assert.True(hub.ContainsPlugin(first));
        // ContainsPlugin compares instances, so another plugin of the same type is not found.
        Assert.False(hub.ContainsPlugin(new ApplicationPlugin(journal)));
        Assert.Same(first, hub.GetPlugin<ApplicationPlugin>());
        // For a missing plugin the Type overload returns null, while the generic one throws.
        Assert.Null(hub.GetPlugin(typeof(InternalPlugin)));
        Assert.Throws<KeyNotFoundException>(() => hub.GetPlugin<InternalPlugin>());

        // Removing the layer's last plugin drops its chunk and frees the type to be added again;
        // repeated removals return false.
        Assert.True(hub.RemovePlugin<ApplicationPlugin>());
        Assert.False(hub.ContainsChunk(AppHostLayer.Application));
        Assert.False(hub.RemovePlugin<ApplicationPlugin>());
        Assert.False(hub.RemovePlugin(first));
        hub.AddPlugin(new ApplicationPlugin(journal));
        Assert.Single(hub);
    }
}
