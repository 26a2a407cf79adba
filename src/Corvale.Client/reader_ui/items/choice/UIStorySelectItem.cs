namespace Corvale.Client;

/// <summary>One picture of an item choice. Books of the older format show it on a card, a golden one if it costs.</summary>
public class UIStorySelectItem : Node
{
    public const float Side = 460;
    const float mActionTime = 0.1f, Swell = 0.05f;

    public readonly Node bgRect;
    public ItemOption mCmd = null!;

    readonly Node mask, bg, bg_pay;
    readonly ItemPicture imgItem;
    UIStorySelectItemWindow mWin = null!;
    Vector2 mScale;

    public UIStorySelectItem()
    {
        bgRect = this;
        Children =
        [
            new Halo(Theme.Muted, Side * 1.2f),
            bg = new Panel { At = Place.Fill(), Radius = Theme.LargeRadius, Color = Theme.Paper },
            bg_pay = new Panel { At = Place.Fill(), Radius = Theme.LargeRadius, Gradient = Theme.GoldFill },
            mask = new Panel
            {
                At = Place.Fill(-6), Active = false, Radius = Theme.LargeRadius + 6, Color = Theme.Rose.WithAlpha(0.12f),
                Outline = (Theme.Rose, 7),
            },
            imgItem = new(Side) { Scale = new(0.85f) },
            new TapArea(OnClick),
        ];
    }

    public void SetProperty(UIStorySelectItemWindow win, ItemOption cmd)
    {
        (mWin, mCmd) = (win, cmd);
        imgItem.Load(cmd.GetCmdType() is ECmdType.SelectBranchOptionItem or ECmdType.SelectBranchOptionItemList ? cmd.itemName : "");
        var onCard = BookReaderMgr.Instance.IsOldStoryBook();
        (bg.Active, bg_pay.Active) = (onCard, onCard && cmd.GetCost() > 0);
        if (!onCard)
            imgItem.Scale = Vector2.One;
    }

    public void OnClick() => mWin.SetSelectedItem(this);

    public void OnSelected(bool selected)
    {
        // Measured from where the last change ends, or quick taps would leave it ever larger or smaller.
        this.KillTweens(complete: true);
        (mScale, mask.Active) = (Scale, selected);
        this.ScaleTo(mScale + new Vector2(selected ? Swell : -Swell), mActionTime);
    }
}
