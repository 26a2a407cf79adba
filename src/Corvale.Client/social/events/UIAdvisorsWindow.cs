/*
 * Lays out a popup with a text field, a row of three picture places and a pair of buttons. Both
 * buttons end in Hide; submitting first logs how long the text is. Each picture place stacks an
 * inactive picture over an upload button.
 */
namespace Corvale.Client;

/// <summary>A form for readers' advice. The server has no message for it, so nothing opens it and what is written goes nowhere.</summary>
public class UIAdvisorsWindow : UIPopupWindow
{
    readonly TextField txtContent;
    readonly UIAdvisorsImg[] imgArray = [new(), new(), new()];

    public UIAdvisorsWindow()
    {
        escClose = true;
        Children =
        [
            m_imgMask = new Scrim(),
            new Dialog
            {
                Children =
                [
                    new Title("^text_advisors_title") { Align = Align.Center },
                    txtContent = new Field("^text_advisors_hint", lines: 5) { Limit = Constant.FEEDBACK_MAX_CHARACTERS },
                    new Row { Spacing = Theme.Gap, Children = imgArray },
                    ButtonRow.CancelOrConfirm(OnClickCancel, OnClickSubmit, "^text_feedback_submit"),
                ],
            },
        ];
    }

    public void OnClickSubmit()
    {
        // Only the length is logged, so the user's words stay out of the log.
        Log.Info($"Advice of {txtContent.Text.Length} characters was submitted.");
        Hide();
    }

    public void OnClickCancel() => Hide();
}

/// <summary>The place for one picture of the advice form. It takes none yet.</summary>
public class UIAdvisorsImg : Node
{
    readonly Button btnUpload;
    readonly RawImage imgUpload;

    public UIAdvisorsImg()
    {
        // Follows the side of the feedback form's photo item, so a change there resizes these
        // places too.
        Size = new(UIFeedBackUploadImageItem.Side);
        btnUpload = Add(new Button
        {
            At = Place.Fill(), Radius = Theme.Radius, Color = Theme.Ink, Outline = Theme.Hairline, Justify = Align.Center,
            Tapped = OnClickUpload, Children = [new Icon("image-plus", 64) { Color = Theme.Muted }],
        });
        // Fills the same place as the button and is added after it, so it would cover the button
        // when active. The remove button is its child and is hidden along with it.
        imgUpload = Add(new RawImage
        {
            At = Place.Fill(), Radius = Theme.Radius, Active = false, Children = [new IconButton("x", OnClickRemove)],
        });
    }

    public void OnClickUpload() { }

    public void OnClickRemove() { }
}
