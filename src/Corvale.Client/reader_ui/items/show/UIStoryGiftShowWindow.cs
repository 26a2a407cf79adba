namespace Corvale.Client;

/// <summary>Presents a gift.</summary>
public class UIStoryGiftShowWindow : UIWindow
{
    readonly RawImage image;

    public UIStoryGiftShowWindow()
    {
        domain = LevelStartor.EDomain.BookReader;
        var showcase = new ItemShowcase(Theme.Rose);
        Children = [new Veil(0.7f), showcase];
        (image, windowAnimation) = (showcase.Picture, Attach(new Presentation(showcase)));
    }

    public void SetProperty(string resName)
    {
        if ((image.Texture = BookReaderMgr.Instance.storyResLoader.LoadItem(resName)) is null)
            Log.Error("Load item failed:" + resName);
    }
}
