namespace Corvale.Client;

/// <summary>The diamonds for a completed chapter: to be claimed, or traded for more by watching a video.</summary>
public class UIBookEndingRewardWindow : UIPopupWindow
{
    readonly Label txtCount, txtNote;
    readonly Button btnWatch;
    // What the answers about this chapter have credited so far.
    int credited;

    public UIBookEndingRewardWindow()
    {
        escClose = true;
        Children =
        [
            m_imgMask = new Scrim(),
            new Dialog
            {
                Spacing = Theme.Gap,
                Children =
                [
                    new Title("^text_ending_reward") { Align = Align.Center },
                    new Node { Height = 260, Children = [new Halo(Color.Hex(0x5CC8FF), 520), new Art(Art.Diamond, 220, 220)] },
                    txtCount = new Strong { FontSize = 72, Color = Theme.Gold, Align = Align.Center },
                    txtNote = new Body { Color = Theme.Soft, Align = Align.Center, Literal = true },
                    new Spacer(8),
                    new PillButton("^text_ending_claim", OnClickClaim),
                    btnWatch = new PillButton("^text_ending_watch", OnClickWatch, Tone.Quiet, "clapperboard"),
                ],
            },
        ];
    }

    /// <summary>What the film for the chapter in view is watched for.</summary>
    static string Purpose => $"chapter{BookReaderMgr.CurrentEdition?.GetCurChapterId()}";

    /// <summary>The server has paid the reward by the time it answers; the answer after a video names the whole sum.</summary>
    public void ShowWindow(int diamondNum)
    {
        Show();
        var watched = UI.Instance.FindWindow<UIBookEndingWindow>()?.m_iWatchVideo == 1;
        DataCenter.User.AddDiamond(diamondNum - (watched ? credited : 0));
        credited = diamondNum;
        if (watched)
            VideoManager.Instance.Paid(Purpose);
        btnWatch.Active = !watched;
        // The answer's own count, which a video or a reward event may have doubled.
        txtCount.Text = $"x{diamondNum}";
        if (BookReaderMgr.CurrentEdition is not { } book)
            return;
        var chapter = book.GetCurChapterOrderNum();
        txtNote.Text = chapter == book.m_iEngChapterCount && book.m_iIsUpdate == EBookUpdateType.TheEnd
            ? Language.Text("^text_book_reward", book.m_sName)
            : Language.Text("^text_chapter_reward", chapter, book.m_sName);
    }

    public void OnClickClaim() => Hide();

    public override void OnBackKey() => OnClickClaim();

    // The popup stays while the second report is under way: should that fail, the film is owed and may be asked for again.
    public void OnClickWatch() => VideoManager.Instance.StartWatch("", result =>
    {
        if (result == 1 && IsAlive)
            UI.Instance.FindWindow<UIBookEndingWindow>()?.ReportWatched();
    }, Purpose);
}
