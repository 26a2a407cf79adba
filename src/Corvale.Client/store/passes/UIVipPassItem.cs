/*
 * Builds the rows of icon and text that present the VIP card's benefits. All makes the rows from
 * two parallel arrays and Texts gives their strings in the same order; the caller joins them by
 * position through txtNote, as UIVipPassWindow does.
 */
namespace Corvale.Client;

/// <summary>One of the VIP card's four benefits.</summary>
public class UIVipPassItem : Row
{
    static readonly string[] IMG_NAME = ["shop_btn_diamonds3", "shop_vip_avatar", "shop_btn_ticket2", "shop_btn_ticket4"];
    static readonly bool[] SHOW_UP_IMG = [true, false, false, false];

    public readonly Label txtNote;
    readonly Node imgIcon, imgUp;

    /// <summary>
    /// With an iconSize of 128 the row is at least 144 high and the corner badge about 43 square.
    /// </summary>
    UIVipPassItem(string picture, float iconSize, bool isUp)
    {
        (MinHeight, Spacing) = (iconSize + 16, 14);
        Children =
        [
            imgIcon = new Art(picture, iconSize, iconSize),
            txtNote = new Body { Grow = 1, FontSize = Theme.SmallestText, Color = Theme.Soft },
        ];
        imgUp = imgIcon.Add(new Art("shop_vip_up") { At = Place.TopRight(-6).Sized(iconSize / 3, iconSize / 3) });
        imgUp.Active = isUp;

        // The first text leaves room for it at the start of its last line.
        if (isUp)
            txtNote.Add(new Art(Art.Diamond) { At = Place.BottomLeft(0, 4).Sized(28, 28) });
    }

    public static UIVipPassItem[] All(float iconSize) =>
        [.. IMG_NAME.Zip(SHOW_UP_IMG, (name, isUp) => new UIVipPassItem(name, iconSize, isUp))];

    /// <summary>
    /// Keep the order of IMG_NAME, or texts land beside the wrong icons. The indent goes only
    /// before the total, not before the line under it.
    /// </summary>
    public static string[] Texts(string indent = "") =>
    [
        $"{indent}<color='#fff155'><size=46>{Passes.TotalDiamonds}\n</size></color><size=28>     {Language.Text("^text_vip_month")}</size>",
        Language.Text("^text_vip5"),
        Language.Text("^text_vip3_2"),
        Language.Text("^text_vip4_2"),
    ];
}
