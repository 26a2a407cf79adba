/*
 * Drives the wardrobe from list to detail and back. Show resets to the hair list, Refresh fills
 * both icon rows from the avatar table, and a tapped icon calls OnClickItem, which opens the
 * detail board. There RefreshDetailItem decides between buying and wearing; confirming dresses the
 * role and saves the choice. The chosen part, the dot's index, the row on view and its pay item
 * are shared fields, so the handlers rely on OnClickItem having set them. Set m_sRoleName before
 * Show, which reads it for the figure.
 */
namespace Corvale.Client;

/// <summary>The wardrobe: the book's hairstyles and outfits as icons, each with a view in which it is bought or put on.</summary>
public partial class UIFittingRoomWindow : UIWindow
{
    const float PanelUpY = -734, PanelDownY = -1330;
    static readonly Color ChosenTabInk = new(0.29f, 0.32f, 0.46f);

    /// <summary>The role to dress.</summary>
    public string m_sRoleName = "";

    readonly List<UIFittingRoomItem> m_listHairItem = [], m_listOutFitItem = [];
    readonly List<FRNodeItem> m_listNodeItem = [];
    List<ConfigStoryAvatarEn> m_listHairIndex = [], m_listOutFitIndex = [];
    bool m_bIsDetail;
    EAvatar m_curAvatarType = EAvatar.hair;
    int m_curAvatarIndex, m_iCurChooseIndex;
    ConfigStoryAvatarEn? m_avatarData;
    ConfigStoryPayItem? m_payItemData;

    static BookReaderMgr Book => BookReaderMgr.Instance;
    /// <summary>
    /// Counts the pieces of the current tab, which is also the range for the dots and arrows.
    /// </summary>
    int PieceCount => (m_curAvatarType == EAvatar.hair ? m_listHairIndex : m_listOutFitIndex).Count;
    DressingBoard ShownPanel => m_bIsDetail ? objDescibeContent : objAvatarContent;

    public override void Show()
    {
        base.Show();
        m_curAvatarType = EAvatar.hair;
        objRoleContent.Role = m_sRoleName == "" ? null : m_sRoleName;
        Refresh();
        RefreshBtns(false);
    }

    public void Refresh()
    {
        // Rows without a closet icon are not offered. A lookup gives an empty sequence for an
        // absent key, so a kind with no rows becomes an empty list.
        var offered = Book.configAvatarEnList.values.Where(row => row.closetIcon != "").ToLookup(row => (EAvatar)row.position);
        (m_listHairIndex, m_listOutFitIndex) = ([.. offered[EAvatar.hair]], [.. offered[EAvatar.outfit]]);
        if (m_listHairIndex.Count == 0 || m_listOutFitIndex.Count == 0)
            Log.Error("试衣间数据错误");
        RefreshItems(EAvatar.hair, m_listHairIndex, m_listHairItem, objHairContent);
        RefreshItems(EAvatar.outfit, m_listOutFitIndex, m_listOutFitItem, objOutFitsContent);
        SwitchAvatarType(m_curAvatarType);
    }

    public void OnClickItem(EAvatar type, ConfigStoryAvatarEn row, int index)
    {
        (m_iCurChooseIndex, m_curAvatarIndex) = (index, row.partID);
        // This comes first because it turns off the shop and arrow buttons, which the detail
        // refresh then turns on where they apply.
        RefreshBtns(true);
        RefreshDetialUI(type, row, index);
    }

    public void OnClickBtnHair() => SwitchAvatarType(EAvatar.hair);
    public void OnClickBtnOutFit() => SwitchAvatarType(EAvatar.outfit);
    public void OnClickBtnBack() => RefreshBtns(false);
    public void OnClickBtnExit() => Hide();
    public override void OnBackKey() => (m_bIsDetail ? (Action)OnClickBtnBack : Hide)();
    /// <summary>
    /// The arrows swap only when the slide completes, so the down arrow stays until the board has
    /// arrived.
    /// </summary>
    public void OnClickBtnDown() => ShownPanel.SlideTo(PanelDownY).OnComplete(() => (btnDown.Active, btnUp.Active) = (false, true));
    public void OnClickBtnUp() => ShownPanel.SlideTo(PanelUpY).OnComplete(() => (btnDown.Active, btnUp.Active) = (true, false));
    public void OnClickBtnPre() => MoveDot(-1, "错误，index 小于 0");
    public void OnClickBtnNext() => MoveDot(1, "错误，index 大于 Count");
    public void OnClickBtnShop() => LogicMgr.Instance.m_ShopLogic.OpenPurchaseWindow(EPropId.Diamond);

    public void OnClickBtnConfirm()
    {
        var actor = m_sRoleName == "" ? null : Book.roleMgr.GetRole(m_sRoleName, "");
        actor?.ChangeAvatar(m_curAvatarType, m_curAvatarIndex);
        // With no actor to dress, the saved role is only looked up, and a null result skips the
        // save.
        var saved = actor is null ? Book.storyData.FindRole(m_sRoleName) : Book.storyData.GetRole(m_sRoleName);
        saved?.SetAvatar(m_curAvatarType, m_curAvatarIndex);
        Hide();
    }

    public void OnClickBtnBuy()
    {
        // A balance equal to the price is enough: 300 diamonds buy a piece for 300, while 299 open
        // the shop.
        if (m_payItemData is not { } price)
            Log.Error("发生错误  m_PayItemData 为空");
        else if (DataCenter.User.GetDiamond() < price.costNum)
            OnClickBtnShop();
        else
            HttpMsgReq.SendOfficalBookBuyItemReq(DataCenter.User.m_iCurBookId, price.payItemId, price.costNum);
    }

    /// <summary>The piece on view has been paid for, and may now be put on.</summary>
    public void ItemBought()
    {
        // With the list showing there is nothing to redraw, as opening a piece works out its state
        // anew.
        if (m_bIsDetail && m_avatarData is { } row)
            RefreshDetailItem(row);
    }

    void RefreshItems(EAvatar type, List<ConfigStoryAvatarEn> rows, List<UIFittingRoomItem> entries, Node parent)
    {
        // Items are added but never removed. If 8 exist and 5 rows come, items 5 to 7 are switched
        // off and kept for later.
        while (entries.Count < rows.Count)
            entries.Add(parent.Add(new UIFittingRoomItem(this)));
        foreach (var (index, entry) in entries.Index())
        {
            // The single = is meant: it sets Active and tests the same value, so rows is indexed
            // only within its range.
            if (entry.Active = index < rows.Count)
                entry.Init(type, rows[index], index, rows[index].closetIcon);
        }
    }

    void RefreshBtns(bool isDetail)
    {
        objDescibeContent.Active = m_bIsDetail = isDetail;
        btnExit.Active = objAvatarContent.Active = !isDetail;
        btnUp.Active = btnShop.Active = btnNext.Active = btnPre.Active = false;
        btnDown.Active = true;
        // ShownPanel depends on m_bIsDetail, so the jump has to follow the assignment above.
        ShownPanel.JumpTo(PanelUpY);
    }

    void SwitchAvatarType(EAvatar type)
    {
        var hair = (m_curAvatarType = type) == EAvatar.hair;
        objHairContent.Active = imgBtnHair.Active = hair;
        objOutFitsContent.Active = imgBtnOutfit.Active = !hair;
        (labHair.Color, labOutFit.Color) = hair ? (ChosenTabInk, Color.White) : (Color.White, ChosenTabInk);
        (scrContent.Offset, labEmpty.Active) = (0, PieceCount == 0);
    }

    void RefreshDetialUI(EAvatar type, ConfigStoryAvatarEn row, int index)
    {
        ShowPlace(index);
        RefreshDetailItem(row);
    }

    void RefreshDetailItem(ConfigStoryAvatarEn row)
    {
        (m_avatarData, labName.Text, labDescribe.Text) = (row, row.showName, row.desc);
        detailIcon.SetProperty(UIFittingRoomItem.BookFolder, UIFittingRoomItem.SubFolder, row.closetIcon);
        // Replaced for each piece, also with null, so that a price from the piece viewed before
        // cannot linger.
        m_payItemData = Book.configPayItemList.FindPayItem(row.showName);
        // A piece is priced, bought and recorded under the name it shows.
        var bought = !Util.IsScriptDebugMode() && BookReaderMgr.CurrentEdition?.IsBuyItem(row.showName) == true;
        // An unbought piece at 50 with a readable price shows the buy button; one at 0, or with no
        // pay item, goes straight to wearing.
        var toPay = m_payItemData is { costNum: > 0, HasPrice: true } && !bought;
        btnShop.Active = btnBuy.Active = objPrice.Active = toPay;
        // One whose price cannot be read is neither sold nor given, but what was bought stays the reader's.
        btnConfirm.Active = !toPay && (bought || m_payItemData is not { HasPrice: false });
        if (toPay)
            (labDiamonNum.Text, labPrice.Text) = ($"{DataCenter.User.GetDiamond()}", $"{m_payItemData!.costNum}");
    }

    /// <summary>Only the dot moves: the piece that was touched stays the one described and put on.</summary>
    void MoveDot(int step, string complaint)
    {
        // The var pattern matches any value and just names the sum. With 4 pieces and index 3, a
        // step of 1 gives 4, which is logged and leaves the index at 3.
        if (m_iCurChooseIndex + step is var index && (index < 0 || index >= PieceCount))
            Log.Error(complaint);
        else
            ShowPlace(m_iCurChooseIndex = index);
    }

    void ShowPlace(int index)
    {
        // The arrows vanish at the ends: of 4 pieces, index 0 shows only next and index 3 only
        // previous.
        FRNodeItem.Arrange(m_listNodeItem, objNodeContent, PieceCount, index);
        (btnPre.Active, btnNext.Active) = (index > 0, index < PieceCount - 1);
    }
}
