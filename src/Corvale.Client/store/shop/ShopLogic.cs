/*
 * Tries the next gift first, then the VIP card when diamonds are short and the user has none, then
 * the store.
 */
namespace Corvale.Client;

/// <summary>Chooses what to offer a user who is short of diamonds or tickets.</summary>
public class ShopLogic
{
    public void OpenPurchaseWindow(EPropId shortType)
    {
        var user = DataCenter.User;
        if (Products.NextGift is { } gift)
            UI.Instance.GetWindow<UIInfullPackageWindow>()?.ShowWindow(gift, PurchaseResultCallback);
        else if (Products.Find(Products.VipCard) is not null && shortType == EPropId.Diamond && !user.IsVip() && user.m_iEnableVip == 1)
            UI.Instance.GetWindow<UIVipPassWindow>()?.ShowWindow(UIVipPassWindow.Plain, PurchaseResultCallback);
        else
            UIShopWindow.Open();
    }

    static void PurchaseResultCallback(int result)
    {
        // Zero means the offer was left without buying, so the store is offered next.
        if (result == 0)
            UIShopWindow.Open();
    }
}
