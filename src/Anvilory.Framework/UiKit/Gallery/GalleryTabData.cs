namespace Anvilory.Framework.UiKit.Gallery;

/// <summary>One gallery tab: its icon, items in display order, the price of a random unlock and how it is padded.</summary>
public class GalleryTabData
{
    public Sprite? icon;
    public List<GalleryItemData> itemsData = [];
    public int randomUnlockPrice;
    public GalleryFillMode fillMode;
    public int fillCount;
    public bool isButtonsVisible = true;
}
