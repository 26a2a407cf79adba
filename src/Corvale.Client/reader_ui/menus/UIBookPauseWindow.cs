/*
 * Pauses the reader with a dialog that names the book and chapter and offers the sound switches,
 * feedback, sharing and the way out. Show brings the labels and switches up to date before the
 * window appears. Resume, like a tap on the scrim, only hides the dialog, while OnClickQuit closes
 * the book and leaves whichever screen the dialog was opened over.
 */
namespace Corvale.Client;

/// <summary>Where the reader is in the book, the sound switches, and the way out.</summary>
public class UIBookPauseWindow : UIPopupWindow
{
    readonly Label txtBookName, txtChapterOrder;
    readonly AudioSwitches switches;

    public UIBookPauseWindow()
    {
        escClose = true;
        Children =
        [
            m_imgMask = new Scrim(OnClickCancel),
            new Dialog(OnClickCancel)
            {
                Children =
                [
                    new Column
                    {
                        Spacing = 8,
                        Children =
                        [
                            txtBookName = new Title("^text_reader_paused") { Align = Align.Center, Literal = true },
                            txtChapterOrder = new Body { Align = Align.Center, Color = Theme.Muted },
                        ],
                    },
                    switches = new(OnClickMusic, OnClickSound),
                    new ButtonRow
                    {
                        Padding = 0,
                        Children =
                        [
                            new PillButton("^text_reader_feedback", OnClickFeedback, Tone.Quiet, "message-circle") { Grow = 1 },
                            new PillButton("^text_reader_share", OnClickShare, Tone.Quiet, "share-2") { Grow = 1 },
                        ],
                    },
                    new PillButton("^text_reader_resume", OnClickCancel),
                    new PillButton("^text_reader_quit", OnClickQuit, Tone.Bare, "log-out") { Height = Theme.Target },
                ],
            },
        ];
    }

    public override void Show()
    {
        // In script debug mode, or with no current edition, both labels keep the text they had.
        if (!Util.IsScriptDebugMode() && BookReaderMgr.CurrentEdition is { } book)
        {
            txtBookName.Text = book.m_sName;
            txtChapterOrder.Text = Language.Text("^text_chapter_countshow", book.GetCurChapterOrderNum(), book.m_iChapterCount);
        }
        // The settings window flips the same switches, so their state is read anew each time;
        // doing it before base.Show keeps the knobs from sliding into place in view.
        switches.Refresh();
        base.Show();
    }

    public void OnClickMusic() => switches.FlipMusic();

    public void OnClickSound() => switches.FlipSound();

    public void OnClickFeedback() => UIFeedbackWindow.Open();

    public void OnClickShare() => ThirdSDK.Instance.FBShare();

    public void OnClickCancel() => Hide();

    /// <summary>
    /// Works both in the reader and on the opening screen before it; the current domain decides
    /// which one is left.
    /// </summary>
    public void OnClickQuit()
    {
        if (!Util.IsScriptDebugMode())
            HttpMsgReq.SendCloseBookReq();
        Hide();
        if (LevelStartor.Instance.domain == LevelStartor.EDomain.BookReader)
        {
            UIBookReaderWindow.Leave();
            return;
        }
        // Outside the reader the book is still opening: the cover and the floating buttons go, and
        // the cover's Hide also stops its downloads.
        UI.Instance.HideWindow<UIBookCoverWindow>();
        UI.Instance.HideWindow<UIBookFloatingWindow>();
    }
}
