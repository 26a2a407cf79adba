namespace Corvale.Desktop;

/// <summary>Stands where an outside service would show its own dialog, and lets the user choose how that ends.</summary>
public sealed class SandboxSheet : UIPopupWindow
{
    /// <summary>One way for it to end.</summary>
    public sealed record Ending(string Text, Action Then);

    readonly Label title = new Title();
    readonly Column body = new() { Spacing = Theme.Gap };
    Action? outcome;
    bool chosen;

    public SandboxSheet()
    {
        (windowLayer, escClose, m_EPopupWindowType, m_bUseAlpha) = (EWindowLayer.Topmost, true, EPopupWindowType.Bottom, false);
        Children =
        [
            m_imgMask = new Scrim(Hide),
            new Sheet
            {
                Children =
                [
                    new Row
                    {
                        Spacing = Theme.Gap,
                        Children = [new Chip("^text_sandbox", Tone.Teal), new Caption("^text_sandbox_note") { Grow = 1 }],
                    },
                    title,
                    body,
                ],
            },
        ];
    }

    /// <summary>Exactly one of the three runs, after the sheet has gone. The back key and a tap outside cancel.</summary>
    public static SandboxSheet? Open(string title, Node content, Ending accept, Action cancel, Action fail)
    {
        if (UI.Get()?.GetNewWindow<SandboxSheet>() is not { } sheet)
        {
            fail();
            return null;
        }
        (sheet.title.Text, sheet.outcome) = (title, cancel);
        sheet.body.Add(content);
        sheet.body.Add(sheet.Accept = new PillButton(accept.Text, () => sheet.Choose(accept.Then)) { Name = "accept" });
        sheet.body.Add(new Row
        {
            Spacing = Theme.Gap,
            Children =
            [
                new PillButton("^text_dialog_cancel", () => sheet.Choose(cancel), Tone.Quiet) { Name = "cancel", Grow = 1 },
                new PillButton("^text_sandbox_fail", () => sheet.Choose(fail), Tone.Quiet) { Name = "fail", Grow = 1, Padding = (20, 0) },
            ],
        });
        sheet.Show();
        return sheet;
    }

    public PillButton Accept { get; private set; } = null!;

    public override void HidePopup()
    {
        base.HidePopup();
        UI.Instance.RemoveWindow(this);
        (var then, outcome) = (outcome, null);
        then?.Invoke();
    }

    void Choose(Action then)
    {
        if (chosen)
            return;
        (chosen, outcome) = (true, then);
        Hide();
    }
}
