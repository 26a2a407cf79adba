namespace Corvale.Protocol;

/// <summary>The <c>code</c> of an answer. The client shows <c>errorMsg</c> to the user for 94, 97, 98 and 122.</summary>
public static class HttpResultCode
{
    public const int SUCCESS = 0;
    public const int MAINTANCE = 94;
    public const int TOKEN_EXPIRY = 97;
    public const int COMMON_ERROR = 98;
    public const int SYSTEM_ERROR = 99;
    public const int PARAM_ERROR = 103;
    public const int IP_ERROR = 104;

    /// <summary>The request did not decipher, parse or name a known message: nothing was done, and nothing was judged.</summary>
    public const int UNREADABLE = 105;

    public const int REALNAME_AUTH = 106;
    public const int WX_LOGIN_EXPIRE = 107;
    public const int IOS_ERROR = 108;
    public const int FB_LOGIN_EXPIRE = 109;
    public const int WXMINI_LOGIN_EXPIRE = 110;
    public const int FB_IS_BINDING = 111;
    public const int APPLE_LOGIN_EXPIRE = 112;
    public const int AUTHOR_BOOK_NAME_EXIST = 113;

    /// <summary>Given only for a store receipt judged false (not the store's, or not for this order and product).</summary>
    public const int RECEIPT_REFUSED = 114;

    public const int NEW_GUEST_ERROR = 120;
    public const int CHANNEL_MAINTANCE_ERROR = 121;
    public const int UPDATE_VERSION = 122;

    /// <summary>The request is about a place in a story that the reading has left, on another device: it follows the server's.</summary>
    public const int READING_MOVED_ON = 125;

    /// <summary>
    /// Given only for a purchase that named another price than the server asks now, as when the book was published again at another
    /// price: nothing was charged, and the answer's <c>price</c> is the server's own.
    /// </summary>
    public const int PRICE_CHANGED = 126;
}
