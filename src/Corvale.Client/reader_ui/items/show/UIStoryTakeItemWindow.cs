/*
 * Holds up one item in a gold showcase, with a button that lets the book's script continue.
 * SetProperty loads the picture and decides whether the button is there.
 */
namespace Corvale.Client;

/// <summary>Shows an item, with a button to go on if the script has words for taking it.</summary>
public class UIStoryTakeItemWindow : UIWindow
{
    public readonly Label text;

    readonly ItemPicture rawImage;
    readonly PillButton buttonNode;

    public UIStoryTakeItemWindow()
    {
        (domain, clickClose) = (LevelStartor.EDomain.BookReader, true);
        var showcase = new ItemShowcase(Theme.Gold);
        Children =
        [
            new Veil(0.9f), showcase, buttonNode = new("^text_items_continue", OnClickBtn) { At = Place.Center(y: -480).Sized(560, 112) },
        ];
        (rawImage, text, windowAnimation) = (showcase.Picture, buttonNode.Label, Attach(new Presentation(showcase)));
    }

    public void SetProperty(string msg, string itemName)
    {
        rawImage.Load(itemName);
        // The message only switches the button on or off; its words are not written to the label,
        // which callers can reach through text.
        buttonNode.Active = msg != "";
    }

    public void OnClickBtn() => BookReaderMgr.Get()?.cmdMgr.Continue();
}
