/*
 * Runs the carousel: options gathered by AddItem are tried on by the actor on stage, one at a
 * time, and OnOK selects the one on view. Arrows and drags both end in Switch, which sends the
 * figure off, changes the index and has SyncInfo dress the actor and refresh the words and price.
 * While mRoleMoving is set, further switches, new drags and the confirm button are ignored. Trying
 * on changes only the actor's look; Keep writes it to the save once the pick is accepted.
 */
namespace Corvale.Client;

/// <summary>The carousel of an outfit choice: the actor on stage tries on each option in turn.</summary>
public partial class UIBookSelectAvatarWindow : UIWindow
{
    const float BoardShownY = -850, BoardHiddenY = -1400, SwipePixels = 100;

    readonly List<BookScriptCmd_SelectBranchOption_Avatar> mItems = [];
    readonly List<FRNodeItem> m_listNodeItem = [];
    int mCurIndex;
    bool mRoleMoving, mBeginDrag;
    Vector2 mBeginPos, mCurPos;
    Actor? mCurActor;

    /// <summary>The option that is being tried on.</summary>
    public BookScriptCmd_SelectBranchOption_Avatar? Current => mItems.ElementAtOrDefault(mCurIndex);

    static BookReaderMgr Book => BookReaderMgr.Instance;
    static Actor? OnStage => BookReaderMgr.Get()?.roleMgr.curRole;

    public void AddItem(BookScriptCmd_SelectBranchOption_Avatar item)
    {
        mItems.Add(item);
        SyncInfo();
        InitNode();
    }

    public void OnLeft() => Switch(-1);
    public void OnRight() => Switch(1);
    public void OnClickBtnHide() => SlideBoard(shown: false, offerReturn: true);
    public void OnClickBtnShow() => SlideBoard(shown: true);

    public void OnOK()
    {
        // During a switch the option on view is about to change, so a tap then could select the
        // wrong one.
        if (Current is not { } item || mRoleMoving)
            return;
        OnStage?.PlayAnimation(EFaceExpress.smile);
        // Keep is attached before the selection starts, so it is there when the pick is accepted.
        // It holds this item, not whichever is on view by then.
        item.accepted = () => Keep(item);
        item.OnSelectThis();
    }

    public void OnBeginDrag(PointerEvent e)
    {
        if (!mBeginDrag && !mRoleMoving)
            (mBeginDrag, mBeginPos) = (true, Screen.ToPixels(e.PressPosition));
    }

    public void OnDrag(PointerEvent e)
    {
        if (!mBeginDrag)
            return;
        mCurPos = Screen.ToPixels(e.Position);
        var travel = mCurPos.X - mBeginPos.X;
        // With a limit of 100 pixels, a drag of 120 to the right gives Switch(-1), the same as the
        // left arrow. A shorter one only shifts the figure: 54 pixels on a screen 1080 wide move
        // it by 0.05.
        if (Math.Abs(travel) > SwipePixels)
            Switch(-Math.Sign(travel));
        else
            mCurActor?.GetImage().SetPosition(travel / Screen.Width);
    }

    public void OnEndDrag(PointerEvent e)
    {
        mBeginDrag = false;
        // A switch brings the figure back by itself, and must not be cut short.
        if (!mRoleMoving)
            mCurActor?.GetImage().ResetPosition();
    }

    protected override void OnShowFinished()
    {
        base.OnShowFinished();
        payFrame.RefreshDiamondLabel();
        SyncInfo();
        InitNode();
        mCurActor = OnStage;
        if (mItems is [var first, ..])
            mCurActor?.PlayAnimation(first.faceExpress);
        (m_touchEvent.OnBeginDragCallBack, m_touchEvent.OnDragCallBack, m_touchEvent.OnEndDragCallBack) = (OnBeginDrag, OnDrag, OnEndDrag);
        // The board is put below the screen first, so that the slide has somewhere to come from.
        objBoard.JumpTo(BoardHiddenY);
        SlideBoard(shown: true);
    }

    protected override void OnHideFinished()
    {
        base.OnHideFinished();
        // The options belong to one showing. The dots stay in their list, and Arrange reuses them
        // next time.
        mItems.Clear();
        (mCurIndex, mRoleMoving, mBeginDrag) = (0, false, false);
    }

    static void Dress(Actor actor, BookScriptCmd_SelectBranchOption_Avatar item)
    {
        // Number 0 stands for the look the role already has in the save, so each part is put back
        // from there.
        if (item.avatarName == 0)
        {
            // The loop relies on the enum's order: it begins at face and stops before count.
            for (var part = EAvatar.face; part < EAvatar.count; part++)
                actor.ChangeAvatar(part, Book.GetRoleAvatar(actor.roleName, part));
            return;
        }
        actor.ChangeAvatar(item.avatarType, item.avatarName);
        foreach (var (part, number) in item.otherAvatars)
            actor.ChangeAvatar(part, number);
        actor.CloseAvatar(EAvatar.specloth);
    }

    /// <summary>A look goes into the save only when its pick counts: a paid one may yet be refused.</summary>
    void Keep(BookScriptCmd_SelectBranchOption_Avatar item)
    {
        if (OnStage is not { } actor)
            return;
        if (item.avatarName != 0)
            Book.storyData.FindRole(actor.roleName)?.SetAvatar(item.avatarType, item.avatarName);
        // The reader may have moved on, or the window may have closed and emptied its list, before
        // the pick was accepted. The actor is then put back into the accepted look.
        if (item != Current)
            Dress(actor, item);
    }

    /// <summary>Shows the outfit on view: on the role, with its words and its price.</summary>
    public void SyncInfo()
    {
        if (OnStage is not { } actor || Current is not { } item)
            return;
        Dress(actor, item);
        var paid = item.GetCost() > 0;
        if (paid)
            actor.LoadDiamondAvatarEffect();
        else
            actor.UnloadDiamondAvatarEffect();

        (textMsg.Text, textTitle.Text, labComsume.Text) = (item.GetButtonMsg(), $"{mCurIndex + 1}/{mItems.Count}", $"{item.GetCost()}");
        (objPremium.Active, btnOK.Tone) = (paid, paid ? Tone.Gold : Tone.Main);
        // The check mark appears on a paid option that the current edition lists among its pay
        // options, but not in script debug mode.
        objPremiumEnd.Active = paid && !Util.IsScriptDebugMode()
            && BookReaderMgr.CurrentEdition?.IsPayOption(BookNetMgr.OptionSign(item.switchModule.optionName, item.option)) == true;

        // The names are copied at each try-on, whereas the look itself waits for Keep.
        var saved = Book.storyData.GetRole(actor.roleName);
        (saved.roleName, saved.nickName) = (actor.roleName, actor.nickName);
    }

    void InitNode() => FRNodeItem.Arrange(m_listNodeItem, objNodeContent, mItems.Count, mCurIndex);

    /// <summary>
    /// Clearing mBeginDrag makes the rest of the same drag count for nothing, so one long swipe
    /// moves on by one option only.
    /// </summary>
    void Switch(int step)
    {
        if (mItems.Count == 0 || mCurActor is not { } actor || mRoleMoving)
            return;
        m_listNodeItem[mCurIndex].SetChoose(false);
        (mRoleMoving, mBeginDrag) = (true, false);
        SlideBoard(shown: false);
        actor.UnloadDiamondAvatarEffect();
        if (step < 0)
            actor.GetImage().TweenLeft(Turn, Rest);
        else
            actor.GetImage().TweenRight(Turn, Rest);

        void Turn()
        {
            // Closing the window clears both this flag and the options. A late call must stop
            // here, or the modulo below would divide by zero.
            if (!mRoleMoving)
                return;
            // Adding the count keeps a step to the left from going negative. With 3 options, 0
            // goes left to (0 - 1 + 3) % 3 = 2, and 2 goes right to 6 % 3 = 0.
            mCurIndex = (mCurIndex + step + mItems.Count) % mItems.Count;
            SyncInfo();
            actor.PlayAnimation(mItems[mCurIndex].faceExpress);
            SlideBoard(shown: true);
            InitNode();
        }

        void Rest() => mRoleMoving = false;
    }

    void SlideBoard(bool shown, bool offerReturn = false)
    {
        objBoard.SlideTo(shown ? BoardShownY : BoardHiddenY);
        // The return arrow is offered only when the reader put the board away; after a switch,
        // Turn brings the board back by itself.
        btnShow.Active = offerReturn;
    }
}
