namespace Corvale.Client;

/// <summary>The picture of a story item, at its own size unless that is larger than the room it has.</summary>
public class ItemPicture : RawImage
{
    public ItemPicture(float room) => (MaxWidth, MaxHeight, Fit) = (room, room, Fit.Contain);

    /// <summary>An item that the book does not list has no picture.</summary>
    public void Load(string itemName)
    {
        Texture = null;
        if (BookReaderMgr.Get()?.configResList.FindRes(EResSubDir.item, itemName) is { } row)
            ResLoader.LoadUIRawImage(row.LocalPath(), this);
    }
}
