/*
 * Builds the spell book's page, its slots and its buttons once, in the constructor; the rest of
 * the class only fills and toggles them. Slot taps lead to OnChooseItem, which writes labInfo, and
 * the arrows lead to TurnTo, which refills the same slots.
 */
namespace Corvale.Client;

public partial class UIMagicBookWindow
{
    readonly Label labTitle, labInfo;
    readonly Button btnClose, btnPrePage, btnNextPage;
    readonly UIMagicBookItem[] m_listItem;

    public UIMagicBookWindow()
    {
        (domain, windowLayer, escClose) = (LevelStartor.EDomain.BookReader, EWindowLayer.Top, true);
        // The slots must exist before the page, whose grid takes them as children. Six in three
        // columns make two rows, 760 high with the gap; a seventh would open a third row and need
        // 1160 of the page's 1440.
        m_listItem = [.. Enumerable.Range(0, m_iPageItemNum).Select(index => new UIMagicBookItem(index, OnChooseItem))];
        var page = new Panel
        {
            At = Place.Center(y: 20).Sized(960, 1440), Radius = 36, Outline = (Theme.Gold, 4), Shadow = Theme.Lift,
            Gradient = new(GradientKind.Down, Color.Hex(0x40277E), Color.Hex(0x251A56), Color.Hex(0x191340)),
            Children =
            [
                new Art("tome_ring") { At = Place.Center(y: 70).Sized(900, 900), Color = Theme.Gold.WithAlpha(0.07f) },
                new Filigree(Theme.Gold, 24, 150),
                labTitle = new Title("^text_collection_spells")
                {
                    At = Place.Top(90, y: 70, sides: 170), Align = Align.Center, MinFontSize = 40,
                },
                new Flourish(Theme.Gold) { At = Place.TopCenter(166).Sized(440, 40) },
                new Grid { At = Place.Top(y: 300, sides: 50), Columns = 3, Spacing = 20, LineSpacing = 40, Children = m_listItem },
                labInfo = new Prose
                {
                    At = Place.Bottom(280, y: 90, sides: 110), Color = Theme.Soft, Align = Align.Center, FontSize = 44, MinFontSize = 30,
                },
            ],
        };
        Children =
        [
            new Scrim(),
            page,
            btnPrePage = new Arrow("left", OnClickBtnPrePage) { At = Place.Center(-400, -800).Sized(112, 112) },
            btnClose = new PillButton("^text_collection_close", OnClickBtnClose) { At = Place.Center(y: -800).Sized(440, 112) },
            btnNextPage = new Arrow("right", OnClickBtnNextPage) { At = Place.Center(400, -800).Sized(112, 112) },
        ];
        // The animation is given the page alone, without the scrim and the buttons.
        windowAnimation = Attach(new Presentation(page));
    }
}
