/*
 * Checks where a sound config takes each property from: its own fields or a shared template.
 * Without a template its own values count. With one, a bit in the mask marks a property as the
 * config's own, and a clear bit passes the read on to the template, so later template edits show
 * through.
 */
using Anvilory.Framework.Sound.Configs;

namespace Anvilory.Framework.Tests.Sound.Configs;

public sealed class SoundConfigTests
{
    private static SoundConfigTemplate Template(string json)
    {
        var template = new SoundConfigTemplate();
        AssetJson.Populate(json, template);
        return template;
    }

    [Fact]
    public void WithoutTemplateEveryPropertyIsItsOwnWhateverTheMask()
    {
        using var host = HeadlessHost.Start();
        // An empty mask would send each read to a template, but there is none, so the values set
        // below are still used.
        var config = new SoundConfig { Mask = SoundConfigPropertyFlags.None };
        AssetJson.Populate("{ \"volume\": 0.3, \"loop\": true, \"soundType\": \"Music\", \"canBeStoppedAutomatically\": false, \"soundLimit\": 4 }", config);

        Assert.Equal(0.3f, config.Volume);
        Assert.True(config.Loop);
        Assert.Equal(SoundType.Music, config.TypeOfSound);
        Assert.False(config.CanBeStoppedAutomatically);
        Assert.Equal(4, config.SoundLimit);
        // Not named in the JSON, so it keeps its default.
        Assert.Equal(SoundConfig.DefaultMaxDistance, config.MaxDistance);
    }

    [Fact]
    public void WithTemplateClearBitsReadTheTemplateAndAWriteDetachesThatProperty()
    {
        using var host = HeadlessHost.Start();
        SoundConfigTemplate template = Template("{ \"volume\": 0.5, \"pitch\": 1.5, \"canBeStoppedAutomatically\": false, \"soundLimit\": 2 }");
        var config = new SoundConfig(template);

        Assert.Equal(0.5f, config.Volume);
        Assert.Equal(1.5f, config.Pitch);
        Assert.False(config.CanBeStoppedAutomatically);
        Assert.Equal(2, config.SoundLimit);

        // Writing sets the Volume bit even though the value equals the template's. After the
        // template changes to 0.9 and 0.7, volume stays at 0.5 while pitch follows to 0.7.
        config.Volume = 0.5f;
        Assert.Equal(SoundConfigPropertyFlags.Volume, config.Mask);
        AssetJson.Populate("{ \"volume\": 0.9, \"pitch\": 0.7 }", template);

        Assert.Equal(0.5f, config.Volume);
        Assert.Equal(0.7f, config.Pitch);
    }

    [Fact]
    public void MaskWriteReplacesEveryBitAndBringsOwnStoppableFlag()
    {
        using var host = HeadlessHost.Start();
        var config = new SoundConfig(Template("{ \"canBeStoppedAutomatically\": false }"));
        config.Volume = 0.2f;

        // The assignment replaces the mask instead of adding to it. The Volume bit is lost, so the
        // 0.2 written above is hidden and the template's default of 1 is read, while the stoppable
        // flag now comes from the config itself and is true.
        config.Mask = SoundConfigPropertyFlags.CanBeStoppedAutomatically;

        Assert.True(config.CanBeStoppedAutomatically);
        Assert.Equal(1f, config.Volume);
    }

    /// <summary>
    /// Either a clip or a reference is enough for a valid config; only the lack of both makes it
    /// invalid.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void IsValidWithAClipOrAnyReference(bool hasClip, bool hasReference, bool valid)
    {
        using var host = HeadlessHost.Start();
        var model = new Anvilory.Framework.Sound.Addressables.SoundAddressableModel(hasReference ? new("") : null);
        var config = new SoundConfig(null, model, isAddressableAsset: hasReference);
        config.Initialize(hasClip ? SoundTestHost.Clip() : null);

        Assert.Equal(valid, config.IsValidConfig);
    }
}
