/*
 * Takes a code typed or pasted into one field and sends it to the server. The redeem button and
 * the field's own submit both end in OnClickRedeem, which leaves the window open and the code in
 * place after sending. Two more buttons open the community pages.
 */
namespace Corvale.Client;

/// <summary>Redeems a gift code.</summary>
public class UIExchangeCodeWindow : UIPopupWindow
{
    /// <summary>
    /// Pasting replaces the text rather than adding to it: a clipboard with " AB", a line break and
    /// "CD " gives ABCD, since line breaks go first and the outer spaces after.
    /// </summary>
    readonly Field inputCode;

    public UIExchangeCodeWindow()
    {
        escClose = true;
        // The scrim is given no action here, unlike in the language choosers, where it hides the
        // popup; the dialog's own close action is OnClickCancel.
        Children =
        [
            m_imgMask = new Scrim(),
            new Dialog(OnClickCancel)
            {
                Padding = 56,
                Children =
                [
                    new Node { Height = 240, Children = [new Halo(Theme.Gold, 400), new Art("signin_box", 280, 280)] },
                    new Title("^text_gift_title") { Align = Align.Center },
                    new Row
                    {
                        Spacing = 16,
                        Children =
                        [
                            inputCode = new Field("^text_gift_placeholder")
                            {
                                Grow = 1, Limit = Constant.GIFT_CODE_MAX_CHARACTERS, Submitted = _ => OnClickRedeem(),
                            },
                            new PillButton("^text_gift_paste", OnClickPaste, Tone.Quiet) { Padding = (32, 0), Radius = Theme.Radius },
                        ],
                    },
                    new PillButton("^text_gift_redeem", OnClickRedeem),
                    new Divider(),
                    new Caption("^text_gift_follow") { Align = Align.Center },
                    new Row
                    {
                        Spacing = Theme.Gap,
                        Children =
                        [
                            new PillButton("Facebook", OnClickFb, Tone.Quiet, "thumbs-up") { Grow = 1 },
                            new PillButton("Instagram", OnClickIns, Tone.Quiet, "camera") { Grow = 1 },
                        ],
                    },
                ],
            },
        ];
    }

    public override void Show()
    {
        base.Show();
        // A code from an earlier showing is dropped.
        inputCode.Text = "";
    }

    public void OnClickFb() => UtilUI.OpenPage("facebook_page");

    public void OnClickIns() => UtilUI.OpenPage("instagram_page");

    // What the field has no room for is left out; spaces around a copied code are no part of it.
    public void OnClickPaste() => inputCode.Text = Platform.ReadClipboard().ReplaceLineEndings("").Trim();

    public void OnClickRedeem()
    {
        // An empty field sends nothing and shows no message.
        if (inputCode.Text != "")
            HttpMsgReq.SendExchangeCodeReq(inputCode.Text);
    }

    public void OnClickCancel() => Hide();

}
