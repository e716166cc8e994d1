/*
 * Assembles the playable level from the selected collection place's sword and the player's chosen
 * material, and tears it down again. CreateLevel builds the object tree, initializes the mesh and
 * shape, hands them to the controller and only then applies the A/B pre-grinding. The two methods
 * share one field holding the current level, and a live level must be disposed before the next is
 * created.
 */
using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.Level;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.AbTests;
using Anvilory.Game.Shell.Collections;
using Anvilory.Game.Shell.Helpers;
using FrameworkServices = Anvilory.Framework.Foundation.Container.Services;

namespace Anvilory.Game.Shell.Level;

/// <summary>
/// The level service: builds "Level" (controller, handles, spark walls) under the game root with its "Sword_root"
/// (rotation, blade mesh, outline) for the selected sword, and pre-grinds the sides the A/B data names. Main thread.
/// </summary>
public sealed class LevelServiceImpl(ICollectionsService collections, IPlayerDataService playerData) : ILevelService
{
    public const string LevelObjectName = "Level";
    public const string SwordRootName = "Sword_root";

    private LevelController? activeLevel;

    public ICollectionsService Collections { get; } = collections;

    /// <summary>
    /// A level whose object was destroyed elsewhere reads as null here, even while the field still
    /// refers to it.
    /// </summary>
    public LevelController? ActiveLevel => activeLevel.IsAlive() ? activeLevel : null;

    /// <inheritdoc/>
    /// <exception cref="InvalidOperationException">A level is active.</exception>
    public void CreateLevel()
    {
        if (ActiveLevel != null)
        {
            throw new InvalidOperationException();
        }

        var levelObject = new GameObject(LevelObjectName);
        LevelController controller = levelObject.AddComponent<LevelController>();
        // Stored before the parts are built, so if a later step throws, DisposeActiveLevel can
        // still find and destroy the partial level.
        activeLevel = controller;
        IGameManagerLink? manager = GameManagerLink.Current;
        Transform? gameRoot = manager != null ? manager.GameRoot : null;
        // Without a game root the level stays unparented; with one, passing false keeps its local
        // placement relative to that root.
        if (gameRoot != null)
        {
            levelObject.Transform.SetParent(gameRoot, false);
        }

        levelObject.AddComponent<HandlesController>();

        CollectionSwordData swordData = Collections.SelectedCollectionPlace.GetSwordData();
        ShapeType shapeType = swordData.ShapeType;
        ShapeAssetData shapeAsset = DataHub.Instance.Shapes.GetData(shapeType);
        SwordMaterialAssetData material = swordData.GetMaterialAssetData(playerData.SelectedSwordMaterial);

        var swordRoot = new GameObject(SwordRootName);
        swordRoot.Transform.SetParent(levelObject.Transform, false);
        swordRoot.AddComponent<GrinderBasedRotation>();
        MeshGenerator meshGenerator = swordRoot.AddComponent<MeshGenerator>();
        Material? face = material.FaceMaterial;
        Material? side = material.SideMaterial;
        if (face == null || side == null)
        {
            throw new InvalidOperationException("The sword material " + material.Name + " lacks its face or side material.");
        }

        meshGenerator.Initialize(shapeAsset.WorldSize, face, side);
        Shape shape = swordRoot.AddComponent<Shape>();
        shape.Initialize(shapeAsset);

        controller.Initialize(shapeAsset.DefaultGrinderType, shapeType, meshGenerator, shape, swordRoot, swordData);

        // Null while the A/B service is missing or not ready, in which case no side is pre-ground.
        AbTestData? abTestData = FrameworkServices.AbTestService.GetAbTestData();
        if (abTestData?.partialGrindDefs is { } defs)
        {
            foreach (AbTestPartialGrindDef def in defs)
            {
                // Definitions for other shapes are skipped, so one list can serve every sword.
                if (def != null && def.shapeType == shapeType)
                {
                    // Works on the mesh generator and shape initialized above; the side is ground
                    // on the mesh and also taken out of the shape's strength, which keeps the two
                    // in step.
                    PerfectSwordCreator.PartialGrind(meshGenerator, shapeType, def.side);
                    shape.Strength!.RemoveSide(def.side);
                }
            }
        }

        levelObject.AddComponent<VfxColliderController>();
    }

    /// <inheritdoc/>
    public void DisposeActiveLevel()
    {
        // With no live level nothing is destroyed and only the field is cleared, so a repeated
        // call does no harm.
        LevelController? level = ActiveLevel;
        if (level != null)
        {
            EngineObject.Destroy(level.GameObject);
        }

        // Cleared at once (the object goes at the end of the frame) so a level can be created in the same frame.
        activeLevel = null;
    }
}
