namespace Anvilory.Engine.UI;

/// <summary>Base of UI components: gives the rect transform (added when missing) and the rect-size callback.</summary>
public abstract class UiBehaviour : Behaviour
{
    /// <summary>The object's rect transform; a plain transform is replaced by one on first use.</summary>
    public RectTransform RectTransform => Transform as RectTransform ?? GameObject.AddComponent<RectTransform>();

    /// <summary>Called in the layout pass after this object's rect changed size.</summary>
    protected virtual void OnRectTransformDimensionsChange()
    {
    }

    // Caught inline: a layout that resizes every frame would otherwise allocate a delegate per rect and frame.
    internal void InvokeDimensionsChanged()
    {
        try
        {
            OnRectTransformDimensionsChange();
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
        }
    }

    protected override void Awake()
    {
        _ = RectTransform;
    }
}
