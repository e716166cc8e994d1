/*
 * Checks the shipped data assets against the rules the game relies on, using a real DataHub on a
 * headless host. The constructor starts listening to the log before a test body reads the hub, so
 * problems reported while an asset is read end up in a shared warnings list. Three of the tests
 * finish by requiring that list to be empty, which turns a logged warning into a failure. Xunit
 * builds a new instance per test, so host, hub and warnings are not carried from one test to the
 * next.
 */
using Anvilory.Engine.Assets;
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Shell.Rewards;

namespace Anvilory.Game.Tests.Core.Data;

/// <summary>Loads every shipped data asset through the resources, validates it and resolves what it names.</summary>
public sealed class ShippedContentTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Start();
    private readonly List<string> warnings = [];
    private readonly DataHub hub = new();

    /// <summary>
    /// Field initialisers run before this body, so messages logged while the host starts or the hub
    /// is constructed are not recorded.
    /// </summary>
    public ShippedContentTests()
    {
        Log.MessageLogged += OnLog;
    }

    /// <summary>
    /// The log event is static and would keep a finished instance alive and recording.
    /// Unsubscribing before the host is disposed also keeps shutdown messages out of the list.
    /// </summary>
    public void Dispose()
    {
        Log.MessageLogged -= OnLog;
        host.Dispose();
    }

    [Fact]
    public void EveryAreaAssetLoadsAndValidates()
    {
        object[] areas =
        [
            hub.Shapes, hub.Grinder, hub.Sliceable, hub.SwordMotion, hub.Camera, hub.Sounds,
            hub.Polishers, hub.Animations, hub.SwordMaterials, hub.Collections, hub.Lootboxes,
        ];

        Assert.All(areas, Assert.NotNull);
        // Has to come after the array above, because reading the hub's properties is what may log.
        Assert.Empty(warnings);
    }

    [Fact]
    public void EveryShapeLoadsWithItsPicturesAndAHandleTemplatePath()
    {
        foreach (ShapeType shape in Enum.GetValues<ShapeType>().Where(s => s != ShapeType.None))
        {
            ShapeAssetData data = hub.Shapes.GetData(shape);

            Assert.Equal(shape, data.ShapeType);
            // The folder comes from the shape's family, so BruteSword needs a path under
            // Prefabs/Handles/Sword/. Only the path text is checked here; no prefab is loaded.
            Assert.StartsWith("Prefabs/Handles/" + shape.GetSwordType() + "/", Paths.Handles.GetPrefabPath(data.HandleType));
            Assert.Equal(data.BorderTexture!.Width, data.InsideTexture!.Width);
            // The cast avoids integer division, which would turn a 300 by 200 picture into 1
            // instead of 1.5. The two ratios must agree to three decimals.
            Assert.Equal(data.BorderTexture.Width / (float)data.BorderTexture.Height, data.WorldSize.X / data.WorldSize.Y, 3);
        }

        Assert.Empty(warnings);
    }

    [Fact]
    public void StoredOutlinesMatchTheirPictures()
    {
        foreach (ShapeType shape in new[] { ShapeType.BruteSword, ShapeType.GiantAxe, ShapeType.ScythePole, ShapeType.HazePole })
        {
            ShapeAssetData data = hub.Shapes.GetData(shape);
            Texture2D picture = data.BorderTexture!;
            short[] borders = data.BorderTextureData.Borders;
            // Both end rows are included, and y is the absolute picture row, not an offset from
            // BottomY.
            for (int y = data.BorderTextureData.BottomY; y <= data.BorderTextureData.TopY; y++)
            {
                // Only fully opaque pixels count. First and Last throw on a row without one, so a
                // stored range that reaches past the drawn outline fails too.
                int left = Enumerable.Range(0, picture.Width).First(x => picture.GetPixel(x, y).A == 255);
                int right = Enumerable.Range(0, picture.Width).Last(x => picture.GetPixel(x, y).A == 255);
                // Borders is flat with two entries per row: row 10 keeps its left edge at index 20
                // and its right edge at 21.
                Assert.Equal((left, right), (borders[2 * y], borders[2 * y + 1]));
            }
        }
    }

    [Fact]
    public void CollectionsMaterialsAndChestsResolveEverythingTheyName()
    {
        CollectionsData collections = hub.Collections;
        // Shared by all collections and qualities, so a shape reused anywhere makes Add return
        // false below.
        var shapes = new HashSet<ShapeType>();
        for (int c = 0; c < collections.CollectionsCount; c++)
        {
            SingleCollectionData collection = collections.GetCollectionData(c);
            foreach (CollectionSwordQuality quality in new[] { CollectionSwordQuality.Simple, CollectionSwordQuality.Rare, CollectionSwordQuality.Exclusive })
            {
                Assert.NotNull(collections.GetSwordQualityData(quality));
                for (int i = 0; i < collection.GetSwordsCount(quality); i++)
                {
                    CollectionSwordData sword = collection.GetSwordData(quality, i);
                    Assert.Equal(quality, sword.Quality);
                    Assert.True(shapes.Add(sword.ShapeType), $"{sword.ShapeType} is used twice");
                    Assert.NotNull(hub.Shapes.GetData(sword.ShapeType));
                    Assert.NotNull(sword.GetMaterialAssetData(SwordMaterialType.M_01));
                }
            }
        }

        // Duplicates have already failed above, so this counts distinct shapes. Adding or removing
        // a collection sword means changing the number.
        Assert.Equal(80, shapes.Count);
        Assert.Equal(16, hub.SwordMaterials.UpgradeOrder.Count);
        foreach (SwordMaterialType type in hub.SwordMaterials.UpgradeOrder)
        {
            SwordMaterialAssetData material = hub.SwordMaterials.GetSwordMaterial(type);
            Assert.Equal(type, material.SwordMaterialType);
            Assert.All(material.CameraBackgroundInfos, b => Assert.NotEmpty(b.VfxName));
        }

        foreach (LootboxType type in new[] { LootboxType.Simple, LootboxType.Big })
        {
            Assert.NotNull(Resources.Load<CameraBackgroundInfo>(Paths.Lootbox.GetCameraBackgroundInfo(type)));
            Assert.All(hub.Lootboxes.GetData(type).WeightedItems, i => Assert.IsAssignableFrom<ILootboxItemDef>(i.ItemDef));
        }

        Assert.NotNull(hub.Sliceable.ScratchDecalTexture);
        Assert.Empty(warnings);
    }

    private void OnLog(LogEntry entry)
    {
        // Anything other than Info is kept, so errors fail the tests as well as warnings.
        if (entry.Level != LogLevel.Info)
        {
            warnings.Add(entry.Message);
        }
    }
}
