using Anvilory.Game.Core.State;

namespace Anvilory.Game.Core.Cut;

/// <summary>Carries points from the game camera's world into the GUI camera's world, where flying texts and coins live.</summary>
public static class GuiProjection
{
    /// <summary>
    /// The GUI-world point over a game-world point: through the game camera's viewport into the GUI camera's world, at
    /// the GUI root's depth. The point itself when either camera is missing.
    /// </summary>
    public static Vector3 GameToGuiWorld(IGameManagerLink? manager, Vector3 world)
    {
        if (manager == null || manager.GameCamera == null || manager.GuiCamera == null)
        {
            return world;
        }

        Vector3 viewport = manager.GameCamera.WorldToViewportPoint(world);
        Vector3 gui = manager.GuiCamera.ViewportToWorldPoint(new Vector3(viewport.X, viewport.Y, 0f));
        gui.Z = manager.GuiRoot != null ? manager.GuiRoot.Position.Z : gui.Z;
        return gui;
    }
}
