/*
 * Edits the words of one talk command. SetProperty keeps the command and copies its speaker and
 * words into the dialog, and OnOK writes the edited words back into the same data. Until then the
 * command is untouched, so cancelling only has to hide the window.
 */
namespace Corvale.Client;

/// <summary>Changes the words of a spoken line.</summary>
public class UIStoryEditorRoleTalkSettingWindow : UIWindow
{
    readonly RawImage icon;
    readonly Label textName;
    readonly TextField inputContent;
    UIStoryEditorCmd_Talk? mUICmd;

    public UIStoryEditorRoleTalkSettingWindow()
    {
        escClose = true;
        Children =
        [
            new Scrim(),
            new Dialog
            {
                Children =
                [
                    new Row
                    {
                        Spacing = 32,
                        Children = [EditorKit.Framed(out icon, 160), textName = new Title { Grow = 1, MaxLines = 1, Literal = true }],
                    },
                    inputContent = new Field(lines: 5) { Limit = Constant.LINE_MAX_CHARACTERS },
                    ButtonRow.CancelOrConfirm(Hide, OnOK),
                ],
            },
        ];
    }

    public void SetProperty(UIStoryEditorCmd_Talk cmd)
    {
        // The last speaker's picture must not stand in for one that is missing.
        (mUICmd, textName.Text, icon.Texture) = (cmd, cmd.data.roleName, null);
        inputContent.Text = inputContent.Whole(cmd.data.content, Constant.LINE_MAX_CHARACTERS);
        ResLoader.LoadUIRawImage(cmd.data.resName, icon);
    }

    public void OnOK()
    {
        // The command is then handed its own data again, so that it takes up the new words. With
        // no command set, both steps are skipped and the window just closes.
        mUICmd?.data.content = inputContent.Text;
        mUICmd?.SetProperty(mUICmd.data);
        Hide();
    }
}
