/*
 * Gives each kind of message the number that a request carries in the msgType of its head, which
 * is what tells the messages apart. The numbers are the contract between client and server:
 * renaming a constant changes nothing on the wire, but a new value breaks any peer built with the
 * old one. They are compile-time constants, so an assembly that uses one holds a copy and must be
 * rebuilt after a change. Groups go by topic and their number ranges interleave; no value occurs
 * twice, but the compiler would accept a duplicate, so search the whole class before adding one.
 */
namespace Corvale.Protocol;

/// <summary>The <c>msgType</c> of each message.</summary>
public static class HttpMsgId
{
    // Start-up and account
    public const int HANDLE_GET_INIT = 1;
    public const int HANDLE_LOGIN = 3;
    public const int HANDLE_USER_INFO = 6;
    public const int HANDLE_NOTICE = 14;
    /// <summary>
    /// The answer brings the same six unread counts as the user info does, so the red dots can be
    /// refreshed without loading the whole account.
    /// </summary>
    public const int HANDLE_HEARTBEAT = 105;
    public const int HANDLE_SET_LANGUAGE = 106;
    public const int HANDLE_BIND_FB = 180;
    public const int HANDLE_BIND_APPLE = 189;
    public const int HANDLE_BIND_GOOGLE = 190;

    // Lobby and catalogue
    public const int HANDLE_OFFICAL_GET_CHAPTER_LIST = 84;
    public const int HANDLE_GET_READ_BOOK_LIST = 89;
    public const int HANDLE_BOOK_GIVE_LIKE = 96;
    /// <summary>
    /// Message numbers and result codes are separate ranges that overlap: 97 here is a msgType,
    /// while 97 as the code of an answer is TOKEN_EXPIRY.
    /// </summary>
    public const int HANDLE_BOOK_CANCEL_LIKE = 97;
    public const int HANDLE_OFFICAL_GET_BOOK_INFO = 104;
    public const int OFFICAL_GET_RECOMMEND_LIST = 107;
    public const int OFFICAL_GET_RANK_LIST = 108;
    public const int RECOVER_TICKET = 114;
    public const int NEW_USER_GET_DAYPASS = 117;
    public const int OFFICAL_GET_COMPLETE_LIST = 119;
    public const int OFFICAL_GET_UPDATE_LIST = 120;
    /// <summary>
    /// Unlike the recommend, rank, complete, update and new lists, this one takes no page or count,
    /// and its answer holds the books under "list" instead of "bookList".
    /// </summary>
    public const int OFFICAL_GET_WEEKLY_NOTICE_LIST = 121;
    public const int OFFICAL_GET_NEW_LIST = 122;
    public const int HANDLE_GET_LOBBY_SHOW_INFO = 192;

    // Reading
    public const int HANDLE_GET_BOOK_SAVE = 86;
    public const int HANDLE_SYNC_BOOK_SAVE = 87;
    public const int HANDLE_OPEN_BOOK = 92;
    public const int HANDLE_COMPLETE_CHAPTER = 93;
    public const int HANDLE_RESET_BOOK = 94;
    public const int HANDLE_RESET_CHAPTER = 95;
    public const int HANDLE_BOOK_CHOICE = 98;
    /// <summary>
    /// Sent when the reader has finished loading, not when the book or chapter has been read to its
    /// end; that is HANDLE_COMPLETE_CHAPTER.
    /// </summary>
    public const int HANDLE_OPEN_BOOK_FINISH = 99;
    public const int CLOSE_BOOK = 100;
    public const int HANDLE_BOOK_BUY_ITEM = 101;
    public const int HANDLE_SHOW_CHOICE = 103;

    // Comments, feedback, mail and news
    public const int HANDLE_GET_SYSTEM_LETTER = 64;
    public const int HANDLE_GET_SYSTEM_LETTER_AWARD = 65;
    public const int COMMENT_GET_LIST = 128;
    public const int COMMENT_GET_REPLY_LIST = 129;
    public const int COMMENT_SEND = 130;
    public const int COMMENT_GIVE_LIKE = 131;
    public const int COMMENT_CANCEL_LIKE = 132;
    public const int COMMENT_REPORT = 133;
    public const int COMMENT_DELETE = 134;
    public const int COMMENT_GET_MINE = 135;
    public const int COMMENT_IGNORE_ALL_REPLY = 136;
    public const int COMMENT_LOOK_REPLY = 137;
    public const int GET_FEEDBACK_LIST = 182;
    public const int SEND_FEEDBACK = 183;
    public const int ALLOW_RATE_APP = 184;
    public const int RATED_APP = 185;
    public const int GET_NEWS_INFO = 193;

    // Store and rewards
    public const int GET_VIDEO_REWARD = 111;
    /// <summary>
    /// Claims the day's reward and has no part in authentication, for which there is HANDLE_LOGIN.
    /// </summary>
    public const int SIGN_IN = 112;
    public const int HANDLE_MONTH_CARD_GET_AWARD = 113;
    public const int START_WATCH_VIDEO = 116;
    public const int GET_VIDEO_BIG_REWARD = 124;
    public const int EXCHANGE_CODE = 188;
    public const int HANDLE_IOS_SUBMIT_RECEIPT = 40970;
    public const int HANDLE_CHECK_INFULL = 40971;
    /// <summary>
    /// The numbers do not follow the order of use. 40972 comes first and yields the centerOrderNo,
    /// a receipt then goes in with 40973 or 40970, and 40971 asks whether that order was credited.
    /// </summary>
    public const int HANDLE_CREATE_ORDER = 40972;
    /// <summary>
    /// Keys match by case, and this request spells its key "CenterOrderNo" where the App Store one
    /// has "centerOrderNo".
    /// </summary>
    public const int HANDLE_SUBMIT_GP_RECEIPT = 40973;

    // Telemetry and settings
    public const int HANDLE_UPDATE_FIREBASE_TOKEN = 12;
    public const int SET_MUSIC = 110;
    public const int SYNC_GAME_SETTING = 115;
    public const int OFFICAL_SHOW_BOOK_FACE = 123;
    public const int HANDLE_GAME_RECORD = 177;
    public const int HANDLE_UPDATE_CHAPTER_STEP = 178;
    public const int HANDLE_GAME_EVENT_INFO = 181;
    public const int HANDLE_REPORT_CLIENT_ERROR = 186;
    public const int GAME_NEWS_STATISTICS = 196;

    // Reserved: neither sent nor handled
    public const int AUTHOR_GET_BOOK_LIST = 32;
    public const int AUTHOR_CREATE_BOOK = 33;
    public const int AUTHOR_UPDATE_BOOK = 34;
    public const int AUTHOR_DELETE_BOOK = 35;
    public const int AUTHOR_CANCEL_DELETE_BOOK = 36;
    public const int AUTHOR_SUBMIT_REVIEW_BOOK = 37;
    public const int AUTHOR_CANCEL_REVIEW_BOOK = 38;
    public const int AUTHOR_GET_CHAPTER_LIST = 39;
    public const int AUTHOR_CREATE_CHAPTER = 40;
    public const int AUTHOR_UPDATE_CHAPTER = 41;
    public const int AUTHOR_DELETE_CHAPTER = 42;
    public const int AUTHOR_SUBMIT_REVIEW_CHAPTER = 45;
    public const int AUTHOR_CANCEL_REVIEW_CHAPTER = 46;
    public const int AUTHOR_GET_CHAPTER_CONTENT = 47;
    public const int AUTHOR_SYNC_BOOK_CONFIG = 48;
    public const int AUTHOR_UPDATE_BOOK_COVER = 49;
    public const int AUTHOR_UPDATE_CHAPTER_SCRIPT = 50;
    public const int AUTHOR_GET_BOOK_INFO = 51;
    public const int AUTHOR_UPDATE_BOOK_FINISH_STATE = 52;
    public const int AUTHOR_RECOVER_CHAPTER_DATA = 53;
    public const int HANDLE_GET_SYSTEM_LETTER_ALL_AWARD = 66;
    public const int HANDLE_GAME_GET_BOOK_LIST = 80;
    public const int HANDLE_GAME_GET_CHAPTER_LIST = 81;
    public const int HANDLE_OFFICAL_GET_CHAPTER_CONTENT = 85;
    public const int HANDLE_GET_BOOK_CONFIG = 88;
    public const int SET_PERSONAL_SIGN = 109;
    /// <summary>
    /// Reserved numbers also lie within the ranges in use: 125 and 126 come straight after
    /// GET_VIDEO_BIG_REWARD at 124, so a gap in one group need not be free.
    /// </summary>
    public const int HANDLE_CUSTOM_ACTI_GET_INFO = 125;
    public const int HANDLE_CUSTOM_ACTI_GET_AWARD = 126;
    public const int GUEST_BIND_HUAWEI = 187;
    public const int NEWS_GIVE_LIKE = 194;
    public const int NEWS_CANCEL_LIKE = 195;
    public const int ACTIVITY_MONEY_TREE_LOTTERY = 197;
    public const int ACTIVITY_MONEY_TREE_GET_AWARD = 198;
    /// <summary>
    /// Several GAME_ names from here on resemble messages in use, so take care which one is picked:
    /// 210 stands beside HANDLE_COMPLETE_CHAPTER at 93, and 222 beside HANDLE_SYNC_BOOK_SAVE at 87.
    /// </summary>
    public const int GAME_GET_READ_BOOK_LIST = 209;
    public const int GAME_COMPLETE_CHAPTER = 210;
    public const int GAME_RESET_BOOK = 211;
    public const int GAME_RESET_CHAPTER = 212;
    public const int GAME_BOOK_GIVE_LIKE = 213;
    public const int GAME_BOOK_CANCEL_LIKE = 214;
    public const int GAME_BOOK_CHOICE = 215;
    public const int GAME_GET_BOOK_INFO = 218;
    public const int GET_COMMUNITY_SHOW_INFO = 220;
    public const int BOOK_SEARCH = 221;
    public const int GAME_SYNC_BOOK_SAVE = 222;
    public const int GAME_GET_BOOK_SAVE = 223;
}
