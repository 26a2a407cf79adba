/*
 * Turns each entry that the base class hands over into a card with a cover, a title, a body and a
 * date. The entry's own link decides both where a tap leads and which kind of cover is drawn.
 */
namespace Corvale.Client;

/// <summary>The page of notifications, each a card that leads somewhere.</summary>
public class UIMessageNotificationPanel() : MessagePage("bell", "^text_notifications_empty")
{
    protected override Node CreateRow(MailInfo entry)
    {
        // Shared by the cover and the tap, so the picture and the target cannot drift apart.
        var jump = new LinkType { type = entry.InfoType, value = entry.InfoLink };
        var cover = new LinkPicture { Name = "cover", Height = 440 };
        // For a book link the cover comes from the book's folder; the parsed picture link is then
        // just the fallback.
        cover.Show(jump, UtilUI.ParseLink(entry.InfoImgUrl));
        // With an empty InfoLink the handler is null, so the card has nothing to follow but still
        // shows its text.
        return new Button
        {
            Color = Theme.Panel, Radius = Theme.LargeRadius, Padding = (16, 16, 16, 32),
            Tapped = entry.InfoLink == "" ? null : () => Links.Follow(jump, Constant.OPEN_SOURCE_NEWS),
            Children =
            [
                new Column
                {
                    Grow = 1, Spacing = Theme.Gap,
                    Children =
                    [
                        cover,
                        new Column
                        {
                            Padding = (20, 0), Spacing = 10,
                            Children =
                            [
                                new Heading { Name = "title", Text = entry.sendNickName, Literal = true },
                                new Body { Name = "content", Text = entry.content, Literal = true, Color = Theme.Soft },
                                new Caption(UtilString.GetTimeFormat(entry.sendDate, "yyyy-MM-dd HH:mm")) { Name = "date" },
                            ],
                        },
                    ],
                },
            ],
        };
    }
}
