/*
 * Offers the options of a choice as a scrolling column and, when the choice is timed, picks the
 * default once the time is up. SetTimedOption has to come before AddItem, which hands the time to
 * each new item, and SetOffset before Show, which reads the offset. PlayShowAnimation slides the
 * items in, and the end of that slide starts the countdown that OnUpdate runs down. OnHideFinished
 * clears the items and the time, so that nothing of one choice carries over into the next.
 */
namespace Corvale.Client;

/// <summary>The buttons of a choice, in the room that the current bubble leaves below it. They scroll if that is too little.</summary>
public class UIBookOptionWindow : UIWindow
{
    const float mActionTime = 0.2f;

    // A very long line must not push the choice off the screen.
    const float LeastHeight = 300;

    public static float mfOffsetY;

    readonly Node buttons, bg;
    readonly ScrollView btnRect;
    readonly Column optionSlot;
    readonly UIPayFrameWindow payFrame;
    readonly List<UIBookOptionItem> mItems = [];
    /// <summary>
    /// mTime is the whole time of the choice, or -1 when it is not timed; mCurTime is what is left
    /// of it and means nothing without mTime.
    /// </summary>
    float mTime = -1, mCurTime;
    string mDefaultOption = "";
    bool mTimeBtnStart, mIsShowing = true, mIsHiding = true;

    public UIBookOptionWindow()
    {
        domain = LevelStartor.EDomain.BookReader;
        optionSlot = new Column { Spacing = 20, Align = Align.Center };
        Children =
        [
            bg = new Shade(0.7f) { At = Place.Bottom(480) },
            buttons = new Node
            {
                At = Place.Fill(), Children = [btnRect = new ScrollView { At = Place.Bottom(400), Content = optionSlot }],
            },
            payFrame = new UIPayFrameWindow { At = Place.TopLeft(Theme.Margin, 48).Sized(Auto, 80), Active = false },
        ];
    }

    public static void SetOffset(float offsetY) => mfOffsetY = offsetY;

    public void SetTimedOption(float time, string defaultOption) => (mTime, mCurTime, mDefaultOption) = (time, time, defaultOption);

    /// <summary>The seconds left to choose; none when the choice is not timed.</summary>
    public float TimeLeft => mTime > 0 ? mCurTime : 0;

    /// <summary>Leaves the pick to the reader: one is under way, or has failed and is to be made again.</summary>
    public void StopCountdown() => mTime = -1;

    public void AddItem(BookScriptCmd_SelectBranchOption_Button cmd)
    {
        var item = optionSlot.Add(new UIBookOptionItem { Width = 904, Alpha = 0 });
        item.SetProperty(cmd, mTime);
        cmd.accepted = item.MarkPicked;
        mItems.Add(item);
        // One paid option is enough to show the pay frame, and a free one added later must not
        // hide it again; OnHideFinished resets it.
        payFrame.Active |= item.mDiamond > 0;
        UpdateLabel();
    }

    public void UpdateLabel()
    {
        if (payFrame.Active)
            payFrame.RefreshDiamondLabel();
    }

    public UIBookOptionItem? FindOption(string option) => mItems.Find(item => UtilString.CompareIgnoreCase(item.GetOption(), option));

    public override void Show()
    {
        base.Show();
        CheckOptionHeight();
        // The offset counts only while a role talk window is visible. A negative one also
        // lengthens the padding below the options, so -120 gives 140, while zero or a positive one
        // leaves 20.
        buttons.Y = UI.Instance.FindVisibleWindow<UIRoleTalkWindow>() is null ? 0 : mfOffsetY;
        (optionSlot.Padding, btnRect.Offset) = (new(Bottom: 20 - Math.Min(0, buttons.Y)), 0);
    }

    public override void PlayShowAnimation()
    {
        (mIsShowing, bg.Alpha) = (true, 0);
        foreach (var item in mItems)
            (item.X, item.Alpha, item.Scale) = (Screen.Width, 0, Vector2.One);
        // The countdown is released only at the end of the slide, so the reader loses no time
        // while the buttons are still coming in.
        Slide(0, 1, () => (mIsShowing, mTimeBtnStart) = (false, true));
    }

    public override bool IsShowAnimationPlaying() => mIsShowing;

    public override void PlayHideAnimation()
    {
        mIsHiding = true;
        UpdateLabel();
        Slide(Screen.Width, 0, () => (mIsHiding, mTimeBtnStart) = (false, false));
    }

    public override bool IsHideAnimationPlaying() => mIsHiding;

    protected override void OnHideFinished()
    {
        this.KillTweens();
        Clear(mItems);
        (payFrame.Active, mTime, mTimeBtnStart) = (false, -1, false);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (mTime <= 0 || mCurTime <= 0 || !mTimeBtnStart)
            return;
        // Stopping at exactly 0 lets the test below match, and only once: on the next update the
        // guard above returns before the default could be picked again.
        mCurTime = Math.Max(0, mCurTime - Clock.Delta);
        mItems.ForEach(item => item.ShowTime(mCurTime, mTime));
        // A default that would spend is left for the reader to tap, or not.
        if (mCurTime == 0 && FindOption(mDefaultOption) is { mCmd.IsPaidPick: false } pick)
            pick.OnClick();
    }

    void CheckOptionHeight()
    {
        // The first visible talk window in this order gives the height; with none of them it is
        // 500 beside a phone text window and 400 otherwise. A height of 250 would be raised to
        // 300, and the shade behind it set to 380.
        var height = UI.Instance.FindVisibleWindow<UIRoleTalkWindow>()?.mOptionHeight
            ?? UI.Instance.FindVisibleWindow<UIBookPhoneTalkWindow>()?.mOptionHeight
            ?? UI.Instance.FindVisibleWindow<UIBookNarratorTalkWindow>()?.mOptionHeight
            ?? (UI.Instance.FindVisibleWindow<UIBookPhoneTextWindow>() is null ? 400 : 500);
        btnRect.Height = Math.Max(height, LeastHeight);
        bg.Height = btnRect.Height + 80;
    }

    /// <summary>Moves the buttons one after another.</summary>
    void Slide(float x, float alpha, Action done)
    {
        // Ends an earlier slide together with its pending done call, which would otherwise change
        // the flags while this slide is running.
        this.KillTweens();
        bg.KillTweens();
        bg.Fade(alpha, mActionTime);
        foreach (var (i, item) in mItems.Index())
        {
            item.KillTweens();
            item.MoveX(x, mActionTime).Delayed(i * mActionTime);
            item.Fade(alpha, mActionTime).Delayed(i * mActionTime);
        }
        // Item i starts after i * 0.2 seconds and moves for 0.2, so the last of three arrives at
        // 0.6, just when done is called.
        this.Sequence().Wait(mItems.Count * mActionTime).Call(done);
    }
}
