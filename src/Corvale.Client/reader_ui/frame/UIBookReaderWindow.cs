namespace Corvale.Client;

/// <summary>Puts the story camera's picture on the screen.</summary>
public class UIBookReaderWindow : UIWindow
{
    readonly RawImage image = new() { At = Place.Fill() };

    public UIBookReaderWindow()
    {
        (domain, windowLayer, clickClose) = (LevelStartor.EDomain.BookReader, EWindowLayer.Lowest, true);
        Add(image);
    }

    /// <summary>Returns to the lobby. An author's run has none, and ends.</summary>
    public static void Leave()
    {
        if (Util.IsScriptDebugMode())
            Platform.Quit();
        else
            ResLoader.LoadScene("Lobby");
    }

    protected override void OnShowFinished()
    {
        if (BookReaderMgr.Get() is not null && BookCamera.Get() is { } camera)
            image.Texture = camera.rt;
    }
}
