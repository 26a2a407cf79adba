/*
 * Shows a letter as a book whose text is typed out. Open and Close only record a request, which
 * the next OnUpdate turns into a book track. When the typing ends, the story goes on if it still
 * waits at the letter's closing command.
 */
namespace Corvale.Client;

/// <summary>A book of letters that opens over the stage, writes out its text, and closes again.</summary>
public class UIStoryLetterBookWindow : UIWindow
{
    public enum EState { Idle, Open, Close }

    readonly Tome book;
    readonly Label textMsg;
    readonly TextAnimator textAnim;
    EState mState;
    /// <summary>
    /// Counts the calls of AppendContent, not characters.
    /// </summary>
    int mCount;

    public UIStoryLetterBookWindow()
    {
        (domain, clickClose) = (LevelStartor.EDomain.BookReader, true);
        Children =
        [
            new Veil(0.6f),
            book = new(Color.Hex(0x7A2545), "keepsake_letter",
                new Flourish(Tome.FadedSepia) { At = Place.TopCenter(90).Sized(440, 40) },
                textMsg = new Prose
                {
                    At = Place.Fill((100, 170, 90, 130)), Font = Theme.SerifItalic, Color = Tome.Sepia, VerticalAlign = Align.Start,
                    LineSpacing = 1.15f, MinFontSize = 32,
                }),
        ];
        textAnim = textMsg.Attach<TextAnimator>();
        textAnim.Finished += _ => OnAnimFinished();
    }

    public void Open() => mState = EState.Open;
    public void Close() => mState = EState.Close;
    /// <summary>
    /// The present font stays when there is no font manager or it returns none.
    /// </summary>
    public void SetFont(string fontName) => textMsg.Font = UIFontMgr.Get()?.LoadFontByName(fontName) ?? textMsg.Font;

    public void AppendContent(string msg)
    {
        textMsg.Text += msg;
        mCount++;
    }

    public void ShowContent()
    {
        // Four appended pieces give a speed of 0.25; with none, Max keeps the divisor at 1.
        textAnim.Speed = 1f / Math.Max(1, mCount);
        textAnim.Play(TextAnimator.TypeWriter);
    }

    protected override void OnShowFinished()
    {
        book.ClearTracks();
        book.Play(Tome.Arrive);
        book.Queue(Tome.OpenCover);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (mState == EState.Open)
            book.Queue(Tome.LieOpen, loop: true);
        else if (mState == EState.Close)
            book.Play(Tome.Leave);
        // Clearing the request makes it act once; otherwise Leave would start anew on each update.
        // Of two requests between updates, the later wins.
        mState = EState.Idle;
    }

    static void OnAnimFinished()
    {
        // When a tap has ended the wait already, going on once more would pass the next line.
        if (BookReaderMgr.Get()?.cmdMgr is { } runner && runner.IsWaiting() && runner.GetCurCmd() is BookScriptCmd_LetterSpineClose)
            runner.Continue();
    }
}
