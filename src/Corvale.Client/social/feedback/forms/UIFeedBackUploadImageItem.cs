/*
 * Draws a square tile with a picture and a remove button that destroys the tile. The Base64 text
 * is kept beside the picture, so a form can gather the photos from the tiles still present, and a
 * removed one drops out by itself.
 */
namespace Corvale.Client;

/// <summary>The thumbnail of a picked photo, which holds the photo as it is sent.</summary>
public class UIFeedBackUploadImageItem : Panel
{
    public const float Side = 184;

    public string m_base64Str = "";
    readonly RawImage imgUpload;

    public UIFeedBackUploadImageItem()
    {
        (Size, Radius, Color) = (new(Side), Theme.Radius, Theme.Ink);
        Children =
        [
            imgUpload = new RawImage { At = Place.Fill(12), Fit = Fit.Contain },
            new Button
            {
                Name = "remove", At = Place.TopRight().Sized(Theme.Target, Theme.Target), Radius = Pill, Tapped = DestroyNow,
                Children = [new Panel { Size = new(60), Radius = Pill, Color = Theme.Raised, Children = [new Icon("x", 36)] }],
            },
        ];
    }

    public void ShowImg(string base64Str)
    {
        // Stored before decoding, so a text that fails with a FormatException is still there to be
        // sent, and just the thumbnail stays blank.
        m_base64Str = base64Str;
        try
        {
            imgUpload.Texture = UtilUI.Base64StringToTexture(base64Str);
        }
        catch (FormatException fault)
        {
            Log.Info($"A picked photo has no thumbnail: {fault.Message}");
        }
    }
}
