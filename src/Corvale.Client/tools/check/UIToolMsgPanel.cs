/*
 * Asks before a check or playback starts: SetProperty stores the question and callback, the caller
 * makes the box visible, and OnOK runs the callback. Cancel, a tap on the scrim and Escape just
 * hide the box.
 */
namespace Corvale.Client;

/// <summary>The batch tool's confirm box. Below each question is what it means in the author's language.</summary>
public class UIToolMsgPanel : Node
{
    /// <summary>
    /// These are both the text shown and the keys by which SetProperty picks the translation, so
    /// callers should pass the constants. Another text gets no translated question.
    /// </summary>
    public const string AskGrammar = "检查语法？", AskMatch = "检查语法匹配？", AskResources = "检查资源？", AskPlay = "开始播放？";

    readonly Label textMsg, textMeaning;
    Action? mCB;

    public UIToolMsgPanel()
    {
        At = Place.Fill();
        Children =
        [
            new Scrim(OnCancel),
            new Dialog
            {
                Children =
                [
                    textMsg = new Title { Align = Align.Center },
                    textMeaning = new Body { Align = Align.Center, Color = Theme.Soft },
                    ButtonRow.CancelOrConfirm(OnCancel, OnOK),
                ],
            },
        ];
    }

    public void SetProperty(string msg, Action? cb)
    {
        (textMsg.Text, mCB) = (msg, cb);
        textMeaning.Text = Language.Text(msg switch
        {
            AskGrammar => "^text_tool_ask_grammar",
            AskMatch => "^text_tool_ask_match",
            AskResources => "^text_tool_ask_resources",
            AskPlay => "^text_tool_ask_play",
            _ => "",
        });
    }

    public void OnOK()
    {
        // Hidden before the callback runs, so that a callback may open the box again with a new
        // question.
        Active = false;
        mCB?.Invoke();
    }

    public void OnCancel() => Active = false;

    protected override void OnUpdate()
    {
        if (Input.WasReleased(Key.Escape))
            OnCancel();
    }
}
