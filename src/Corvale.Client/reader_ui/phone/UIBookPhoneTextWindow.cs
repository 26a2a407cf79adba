namespace Corvale.Client;

/// <summary>A text chat, on the screen of a phone.</summary>
public class UIBookPhoneTextWindow : UIWindow
{
    readonly UIIcon iconFace;
    readonly Label textName;
    readonly Column textSlot = new() { Padding = 36, Spacing = 20 };
    readonly ScrollView chatWindow;
    readonly List<UIBookPhoneTextItem> mItems = [];
    string mRoleName = "";

    public UIBookPhoneTextWindow()
    {
        (domain, windowType, clickClose) = (LevelStartor.EDomain.BookReader, EWindowType.PhoneText, true);
        Children =
        [
            new Veil(0.6f),
            new Column
            {
                // A fixed width, from below the floating buttons down to the room for a choice.
                At = new(new(0.5f, 0), new(0.5f, 1), new(0.5f), Position: new(0, 180), Size: new(940, -720)),
                Color = Theme.Ink, Radius = 72, Outline = (Color.Hex(0x51478F), 10), Padding = (10, 10, 10, 44),
                Children =
                [
                    new Row
                    {
                        Padding = (44, 36, 44, 28), Spacing = 28,
                        Children =
                        [
                            new Portrait(112) { Children = [iconFace = new UIIcon { At = Place.Fill() }] },
                            textName = new Heading { Grow = 1, Literal = true, MaxLines = 1 },
                            new Icon("message-circle") { Color = Theme.Teal },
                        ],
                    },
                    new Divider(),
                    new Node
                    {
                        Grow = 1,
                        Children =
                        [
                            new TapArea(OnClick)
                            {
                                Children = [chatWindow = new ScrollView { At = Place.Fill(), Content = textSlot }],
                            },
                        ],
                    },
                ],
            },
        ];
    }

    public void SetProperty(string roleName)
    {
        textName.Text = mRoleName = roleName;
        iconFace.LoadRoleFace(mRoleName);
        ClearAll();
    }

    /// <summary>Adds a bubble; without <paramref name="pop"/> it is there at once, as when a resume puts the chat back.</summary>
    public void AddText(string roleName, string msg, bool pop = true)
    {
        var item = textSlot.Add(BookReaderMgr.Instance.IsMainPlayer(roleName) ? leftItem() : rightItem());
        TokenMatch.ReplaceRoleName(ref msg);
        item.SetProperty(msg, pop);
        mItems.Add(item);
        chatWindow.ScrollToEnd(pop ? 0.2f : 0);
    }

    public void OnClick()
    {
        // A tap that the runner kept would pass a choice with nothing picked.
        if (BookReaderMgr.Get()?.cmdMgr is { } runner && !runner.IsCurCmdSwitchModule())
            runner.Continue();
    }

    // A card or a gift may hide the chat for a while; it stays the chat until the chat's end command.
    protected override void OnShowFinished() => BookReaderMgr.Get()?.cmdMgr.curTextWindow = this;

    void ClearAll() => Clear(mItems);

    static UIBookPhoneTextItem leftItem() => new(Align.Start, Theme.Teal, Theme.Ink);

    static UIBookPhoneTextItem rightItem() => new(Align.End, Theme.Raised, Theme.Text);
}
