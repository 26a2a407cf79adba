/*
 * Sells the VIP card in one of two layouts: Plain shows the terms under the benefits, Renewal a
 * call to renew above them. ShowWindow fills the texts on the first opening, arranges the layout
 * and opens; UpdateShow then swaps the buy button for the remaining time whenever a card is
 * running. A purchase sets m_iInfullResult, which OfferPopup hands to the opener once the window
 * has gone.
 */
namespace Corvale.Client;

/// <summary>The offer of the VIP month card, or of its renewal.</summary>
public class UIVipPassWindow : OfferPopup
{
    public const int Plain = 1, Renewal = 2;
    const float NoteRoom = 140;

    readonly UIVipPassItem[] UIVipPassItems = UIVipPassItem.All(iconSize: 128);
    /// <summary>
    /// Built with the window and not again, so these strings keep the language and the total of
    /// that moment.
    /// </summary>
    readonly string[] TEXT_CONTENT = UIVipPassItem.Texts();
    readonly Node movelPanel, imgDiamond1, imgDiamond2;
    readonly Label txtNote, txtContinue, txtHave;
    readonly PillButton btnBuy;
    readonly Chip imgHave;
    int m_iShowType;
    bool m_bInit;

    public UIVipPassWindow()
    {
        // The benefits leave room for one text: the terms below them, or the call to renew above.
        Lay(
            new Showcase(new Art("shop_vip_card")),
            new Title("^text_vip_title") { Align = Align.Center, Color = Theme.Gold },
            new Column
            {
                Padding = new(Bottom: NoteRoom),
                Children =
                [
                    txtContinue = new Body("^text_vip_continue") { At = Place.Top(NoteRoom - 24), Align = Align.Center, MinFontSize = 30 },
                    movelPanel = new Grid
                    {
                        Columns = 2, Spacing = 12, Padding = 20, Color = Theme.Ink, Radius = Theme.Radius, Children = UIVipPassItems,
                    },
                    txtNote = new Body
                    {
                        At = Place.Bottom(NoteRoom - 24), FontSize = 34, Align = Align.Center, Color = Theme.Soft,
                        Children = [imgDiamond1 = new Art(Art.Diamond, 32, 32), imgDiamond2 = new Art(Art.Diamond, 32, 32)],
                    },
                ],
            },
            btnBuy = new PillButton(Products.PriceOf(Products.VipCard), OnClickBuy, Tone.Gold),
            imgHave = new Chip(tone: Tone.Teal) { Height = 112, Label = { FontSize = 38 } });
        txtHave = imgHave.Label;
        Attach(new EverySecond(UpdateShow));
    }

    /// <param name="hideCallBack">Gets 1 if the card was bought, else 0.</param>
    public void ShowWindow(int showType, Action<int>? hideCallBack)
    {
        if (!m_bInit)
            Init();
        m_iShowType = showType;
        (txtNote.Active, txtContinue.Active) = (m_iShowType == Plain, m_iShowType == Renewal);
        // The column reserves 140 units for one text, so the benefits shift by that much to free
        // the top for the call to renew. Plain must set the position back, since the window is
        // reused.
        if (m_iShowType == Renewal)
            movelPanel.Position = new(0, -NoteRoom);
        else if (m_iShowType == Plain)
        {
            movelPanel.Position = Vector2.Zero;
            // Needs the text that Init gave txtNote, because each diamond is placed by looking up
            // its number there, 50 and 10 by default.
            PlaceAfter(Passes.FirstDiamonds, imgDiamond1);
            PlaceAfter(Passes.DailyDiamonds, imgDiamond2);
        }

        UpdateShow();
        Open(hideCallBack);
    }

    public void OnClickBuy() => PayManager.Buy(Products.VipCard, this, () =>
    {
        // Set before the flight, so the opener gets 1 even if the user closes the window while the
        // diamonds are still flying. Open puts it back to 0 for the next showing.
        m_iInfullResult = 1;
        Passes.GrantVip(WorldPosition, Hide);
        UpdateShow();
    });

    void Init()
    {
        m_bInit = true;
        foreach (var (item, text) in UIVipPassItems.Zip(TEXT_CONTENT))
            item.txtNote.Text = text;
        // The last number is 29: by default 50 diamonds at once and 10 on each of 29 further days
        // make the 340 shown as the total.
        txtNote.Text = Language.Text("^text_vip_desc2", Passes.FirstDiamonds, Passes.DailyDiamonds, Passes.VipDays - 1);
    }

    void PlaceAfter(int number, Node diamond) =>
        diamond.LocalPosition = UtilUI.GetPosAtText(txtNote, new Label { Text = $"{number}" }) + new Vector2(26, 2);

    void UpdateShow()
    {
        var user = DataCenter.User;
        (imgHave.Active, btnBuy.Active) = (user.IsVip(), !user.IsVip());
        if (imgHave.Active)
            txtHave.Text = user.GetVipRemainTimeStr();
    }
}
