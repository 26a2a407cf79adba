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
        // A picture that is missing or damaged was told as it was read.
        var loader = BookReaderMgr.Instance.storyResLoader;
        if ((image.Texture = loader.LoadItem(resName)) is null && !loader.HasItem(resName))
            Log.Error("Load item failed:" + resName);
    }
}
