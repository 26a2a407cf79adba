namespace Corvale.Client;

/// <summary>The batch tool's confirm box.</summary>
public class UIToolMsgPanel : Node
{
    readonly Label textMsg;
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
                    new ButtonRow
                    {
                        Children = [new PillButton("Cancel", OnCancel, Tone.Quiet) { Grow = 1 }, new PillButton("OK", OnOK) { Grow = 1 }],
                    },
                ],
            },
        ];
    }

    public void SetProperty(string msg, Action? cb) => (textMsg.Text, mCB) = (msg, cb);

    public void OnOK()
    {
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
