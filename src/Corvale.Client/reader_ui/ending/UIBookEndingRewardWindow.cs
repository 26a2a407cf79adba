namespace Corvale.Client;

/// <summary>The diamonds for a completed chapter: to be claimed, or traded for more by watching a video.</summary>
public class UIBookEndingRewardWindow : UIPopupWindow
{
    readonly Label txtCount, txtNote;
    readonly Button btnWatch;
    int awardDiamond;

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

    public void ShowWindow(int diamondNum)
    {
        Show();
        awardDiamond = diamondNum;
        btnWatch.Active = UI.Instance.FindWindow<UIBookEndingWindow>()?.m_iWatchVideo != 1;
        // The answer's own count, which a video or a reward event may have doubled.
        txtCount.Text = $"x{diamondNum}";
        if (BookReaderMgr.CurrentEdition is not { } book)
            return;
        var chapter = book.GetCurChapterOrderNum();
        txtNote.Text = chapter == book.m_iEngChapterCount && book.m_iIsUpdate == EBookUpdateType.TheEnd
            ? Language.Text("^text_book_reward", book.m_sName)
            : Language.Text("^text_chapter_reward", chapter, book.m_sName);
    }

    public void OnClickClaim()
    {
        DataCenter.User.AddDiamond(awardDiamond);
        awardDiamond = 0; // The button can be tapped again while the popup leaves.
        Hide();
    }

    public override void OnBackKey() => OnClickClaim();

    public void OnClickWatch() => VideoManager.Instance.StartWatch("", result =>
    {
        if (result != 1 || !IsAlive)
            return;
        // The answer to the second report names the whole reward, to be claimed in place of this one.
        awardDiamond = 0;
        Hide();
        UI.Instance.GetWindow<UIBookEndingWindow>()?.ShowWindow(1);
    });
}
