/*
 * Changes one axis of a transform's position and builds its path in the hierarchy. Each setter
 * reads the whole position, replaces one component in a copy and assigns the copy back, so the
 * other two axes are written again with the values just read. The local setters go through
 * LocalPosition and the global ones through Position.
 */
using System.Text;

namespace Anvilory.Framework.Foundation.Util;

/// <summary>Single-component position setters and the hierarchy name of a transform. Main thread.</summary>
public static class TransformExtension
{
    public static void SetLocalPositionX(this Transform t, float value) => t.LocalPosition = t.LocalPosition with { X = value };

    public static void SetLocalPositionY(this Transform t, float value) => t.LocalPosition = t.LocalPosition with { Y = value };

    public static void SetLocalPositionZ(this Transform t, float value) => t.LocalPosition = t.LocalPosition with { Z = value };

    public static void SetGlobalPositionX(this Transform t, float value) => t.Position = t.Position with { X = value };

    public static void SetGlobalPositionY(this Transform t, float value) => t.Position = t.Position with { Y = value };

    public static void SetGlobalPositionZ(this Transform t, float value) => t.Position = t.Position with { Z = value };

    /// <summary>The names from the root down, each after a "/", such as /Root/Child/Leaf; "" for null.</summary>
    public static string FullTransformName(this Transform? t)
    {
        if (t == null)
        {
            return string.Empty;
        }

        var names = new List<string>();
        // Climbs from the transform to the root, whose Parent is null, so the names are collected
        // leaf first.
        for (Transform? node = t; node != null; node = node.Parent)
        {
            names.Add(node.GameObject.Name);
        }

        var text = new StringBuilder();
        // Runs backwards to put the root first: Leaf, Child, Root becomes /Root/Child/Leaf.
        for (int i = names.Count - 1; i >= 0; i--)
        {
            text.Append('/').Append(names[i]);
        }

        return text.ToString();
    }
}
