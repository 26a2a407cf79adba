using System.Text.RegularExpressions;

namespace Corvale.Client;

/// <summary>Follows the links of banners, news, notifications and notices.</summary>
public static class Links
{
    /// <summary>Where a link was tapped, as the statistics count it.</summary>
    public enum Origin { Carousel = 1, Article = 2 }

    /// <summary>Whether it opened a book.</summary>
    public static bool Follow(LinkType link, string readingSource)
    {
        switch ((EJumpType)link.type)
        {
            case EJumpType.JUMP_BOOK when IdOf(link) is > 0 and var bookId:
                LogicMgr.Instance.m_LobbyBookInfoLogic.OpenBookDetailsWindow(bookId, EBookCoverType.Undefined, readingSource);
                return true;
            case EJumpType.JUMP_NEWS when IdOf(link) is { } newsId:
                UI.Instance.GetWindow<UINewsWindow>()?.SendGetNewsReq(newsId);
                break;
            case EJumpType.JUMP_MAIL:
                Util.OpenMailWindow();
                break;
            case EJumpType.JUMP_LINK when PageNamed(link.value) is { } page:
                UtilUI.OpenPage(page);
                break;
            case EJumpType.JUMP_LINK:
                UtilUI.OpenURL(link.value);
                break;
        }
        return false;
    }

    /// <summary>Follows a link given as text and reports the tap. Whether it opened a book.</summary>
    public static bool Follow(string linkText, Origin origin)
    {
        if (UtilUI.ParseLink(linkText) is not { } link)
            return false;
        var openedBook = Follow(link, origin == Origin.Carousel ? Constant.OPEN_SOURCE_NEWS : Constant.OPEN_SOURCE_NOTIFICATIONS);
        HttpMsgReq.SendGameNewsStatisticsReq((int)origin, link.type, link.value);
        return openedBook;
    }

    /// <summary>Opens a web address, which may hold an "@", or writes to a plain mail address. Nothing else is followed.</summary>
    public static void OpenAddress(string address)
    {
        if (Regex.IsMatch(address, "^https?://", RegexOptions.IgnoreCase))
            UtilUI.OpenURL(address);
        else if (Regex.IsMatch(address, @"\A[\w.+'-]+@[\w.-]+\z"))
            Util.GotoEmail(address, $"_ID_{DataCenter.User.m_iUserID}");
        else
            Log.Error("Refused a link that is neither a web address nor a plain mail address.");
    }

    public static int? IdOf(LinkType link) => int.TryParse(link.value, out var id) ? id : null;

    static string? PageNamed(string name) => name switch
    {
        "fb_jump" => "facebook_page",
        "ins_jump" => "instagram_page",
        "tw_jump" => "twitter_page",
        _ => null,
    };
}
