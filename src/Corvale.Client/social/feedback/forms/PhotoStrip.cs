namespace Corvale.Client;

/// <summary>The photos attached to a form, after a button that picks another.</summary>
public class PhotoStrip : ScrollView
{
    readonly Button imageButtonGroup;

    public PhotoStrip()
    {
        (Axes, Height) = (ScrollAxes.Horizontal, UIFeedBackUploadImageItem.Side);
        imageButtonGroup = new IconButton("image-plus", () => NativeSender.Get()?.ChoosePhoto(AddPhoto), UIFeedBackUploadImageItem.Side)
        {
            Radius = Theme.Radius, Color = Theme.Raised, Icon = { Size = new(72), Color = Theme.Muted },
        };
        Content = new Row { Spacing = 20, Children = [imageButtonGroup] };
    }

    /// <summary>In Base64, in the order picked.</summary>
    public string[] Photos => [.. Thumbnails.Select(thumbnail => thumbnail.m_base64Str)];

    IEnumerable<UIFeedBackUploadImageItem> Thumbnails => Content.Children.OfType<UIFeedBackUploadImageItem>();

    public void RemovePhotos() => Thumbnails.ToList().ForEach(thumbnail => thumbnail.DestroyNow());

    void AddPhoto(string base64Str)
    {
        // The form may have been closed while the user was choosing.
        if (IsAlive && GetAbove<UIWindow>()?.IsVisible() == true)
            Content.Add(new UIFeedBackUploadImageItem()).ShowImg(base64Str);
    }
}
