namespace Anvilory.Engine.UI;

/// <summary>
/// Alpha, interactivity and raycast blocking for a whole subtree: alphas multiply down the tree, and a false
/// interactable or blocksRaycasts anywhere above wins, unless a group sets <see cref="IgnoreParentGroups"/>.
/// </summary>
public sealed class CanvasGroup : UiBehaviour
{
    [SerializeField]
    private float alpha = 1f;

    [SerializeField]
    private bool interactable = true;

    [SerializeField]
    private bool blocksRaycasts = true;

    [SerializeField]
    private bool ignoreParentGroups;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable
    {
        get => interactable;
        set => interactable = value;
    }

    /// <summary>When false, graphics below cannot be hit by pointers (the pointer passes through to what lies under them).</summary>
    public bool BlocksRaycasts
    {
        get => blocksRaycasts;
        set => blocksRaycasts = value;
    }

    public bool IgnoreParentGroups
    {
        get => ignoreParentGroups;
        set => ignoreParentGroups = value;
    }

    /// <summary>Whether the groups above an object allow interaction (selectables go to their disabled state when not).</summary>
    public static bool AllowsInteraction(GameObject go)
    {
        for (Transform? t = go.Transform; t != null; t = t.ParentInternal)
        {
            foreach (Component c in t.GameObject.ComponentsInternal)
            {
                if (c is CanvasGroup g && g.IsActiveAndEnabled)
                {
                    if (!g.interactable)
                    {
                        return false;
                    }

                    if (g.ignoreParentGroups)
                    {
                        return true;
                    }
                }
            }
        }

        return true;
    }
}
