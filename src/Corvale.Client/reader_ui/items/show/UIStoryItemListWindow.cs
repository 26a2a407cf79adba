/*
 * Shows item pictures as tiles in a centred grid, one tile for each AddItem call, so the same name
 * given twice appears twice. The tiles are tracked in mItemList, which Clear uses to take them
 * away.
 */
namespace Corvale.Client;

/// <summary>A row of item pictures.</summary>
public class UIStoryItemListWindow : UIWindow
{
    readonly Node listSlot;
    readonly List<UIStoryItemListItem> mItemList = [];

    public UIStoryItemListWindow()
    {
        domain = LevelStartor.EDomain.BookReader;
        listSlot = Add(new Grid { At = Place.Top(y: 220, sides: Theme.Margin), Spacing = Theme.Gap, Justify = Align.Center });
    }

    public void AddItem(string resName) => mItemList.Appended(listSlot.Add(new UIStoryItemListItem())).image.Load(resName);

    /// <summary>
    /// Hides any inherited Clear without arguments: a call through a reference of the base type
    /// does not come here.
    /// </summary>
    public new void Clear() => Clear(mItemList);
}

/// <summary>One picture of the row, on its tile.</summary>
public class UIStoryItemListItem : Panel
{
    public readonly ItemPicture image;

    public UIStoryItemListItem()
    {
        (Size, Radius, Color, Outline) = (new(220), Theme.Radius, Theme.Panel.WithAlpha(0.9f), (Theme.Gold.WithAlpha(0.5f), 3));
        Children = [new Halo(Theme.Muted, 220), image = new(190)];
    }
}
