namespace Corvale.Client;

/// <summary>The modes of the current run, and the names and limits that many features share.</summary>
public static class Constant
{
    public static bool isLocalEditor;
    public static string localEditorCurrentBook = "";
    public static int localEditorCurrentChapterIndex;
    public static string CDN = "";
    public static bool checkLoadFromCommand;
    public static bool isDebugLevel;
    public static int DeviceScreenWidth, DeviceScreenHeight;
    public static bool debugMode;
    public static bool fullScreen = true;

    /// <summary>On the editor host, files are taken from the workspace without checking the file lists.</summary>
    public static bool editorMode = true;

    public static DebugStartor.EScriptFrom scriptFrom;
    public static string debugBookName = "";
    public static EAutoPlay autoPlayType;

    public const string COVER_ANIM_DEFAULT = "idle", COVER_ANIM_CARD = "logo1", COVER_ANIM_BANNER = "logo2", COVER_ANIM_LOADING = "logo3";
    public const int REFERENCE_PIXELS_PER_UNIT = 100;

    public const int LIKE_BEFORE_STATE_DEFAULT = -10;
    public const int COMMENT_START_PAGE = 1, COMMENT_PAGE_COUNT = 10;
    public const int COMMENT_MAX_CHARACTERS = 600;
    public const int COMMENT_REPORT_MIN_CHARACTERS = 15, COMMENT_REPORT_MAX_CHARACTERS = 300;
    public const int FEEDBACK_MAX_CHARACTERS = 300;

    // What a one-line field takes: a gift code is a word or two; an address no longer than mail allows (254); a role's name; a line an
    // author writes, such as a spoken line, an option or a search. Each is far beyond any real one.
    public const int GIFT_CODE_MAX_CHARACTERS = 32, EMAIL_MAX_CHARACTERS = 254, NAME_MAX_CHARACTERS = 64, LINE_MAX_CHARACTERS = 500;

    // Where a book was opened from, as reported with the reading.
    public const string OPEN_SOURCE_DEBUG = "debug";
    public const string OPEN_SOURCE_NEW_SINGLE = "new_user_single";
    public const string OPEN_SOURCE_NEW_DEEP = "new_user_deep";
    public const string OPEN_SOURCE_NEW_SELECT = "new_user_select";
    public const string OPEN_SOURCE_READ_LAST = "read_last";
    public const string OPEN_SOURCE_SIMPLE_HALL = "simple_hall";
    public const string OPEN_SOURCE_TOP_BANNER = "top_banner";
    public const string OPEN_SOURCE_CHAPTER_END = "chapter_end";
    public const string OPEN_SOURCE_DAYPASS = "daypass";
    public const string OPEN_SOURCE_FREE_DAYPASS = "free_daypass";
    public const string OPEN_SOURCE_UPDATE = "update";
    public const string OPEN_SOURCE_CATEGORY = "category";
    public const string OPEN_SOURCE_NOTIFICATIONS = "notifications";
    public const string OPEN_SOURCE_NEWS = "news";
    public const string OPEN_SOURCE_ACTIVITY = "activity";

    // Tags of the objects that a window fits to the screen's shape and notch.
    public const string FIX_SCALE = "FixScale", FIX_SCALE_X = "FixScaleX", FIX_SCALE_AND_HEIGHT = "FixScaleAndHeight";
    public const string FIX_TOP = "FixTop", FIX_BOTTOM = "FixBottom", FIX_TOP_AND_BOTTOM = "FixTopAndBottom";

    /// <summary>The reading source of a book opened from each kind of lobby list.</summary>
    public static readonly IReadOnlyDictionary<EBookCoverType, string> OPEN_SOURCE_INSIDE_ARRAY = new Dictionary<EBookCoverType, string>
    {
        [EBookCoverType.Undefined] = "normal",
        [EBookCoverType.MyBooks] = "my_book",
        [EBookCoverType.Recommend] = "recommend",
        [EBookCoverType.WeeklyUpdate] = "weekly_update",
        [EBookCoverType.Language] = "language",
        [EBookCoverType.NewBook] = "new_book",
        [EBookCoverType.CompleteBooks] = "complete_recommend",
        [EBookCoverType.ContinueReading] = "read_books",
        [EBookCoverType.Favorite] = "favorite_books",
        [EBookCoverType.FinishReading] = "complete_books",
        [EBookCoverType.Tag] = "tag",
        [EBookCoverType.MonthlyRank] = "monthly_rank",
        [EBookCoverType.CommentsRank] = "comments_rank",
    }.AsReadOnly();
}
