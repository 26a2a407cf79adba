/*
 * Shows a counter for each of the book's items whose kind is PropType. The rows are picked at
 * construction, and OnWake turns each into a cell that starts at "0". From then on SetPropLabel
 * reaches a cell by its Name, which InitProp takes from the row.
 */
namespace Corvale.Client;

/// <summary>A bar of counters, one for each of the book's counted properties.</summary>
public class UIStoryPropsWindow : UIWindow
{
    /// <summary>The kind of item that has a counter.</summary>
    public const string PropType = "Prop";

    readonly Node propParent;
    readonly List<ConfigStoryItemProp> m_propList =
        BookReaderMgr.Get()?.configItemPropList.values.FindAll(row => row.propType == PropType) ?? [];
    readonly List<UIStoryPropsItem> m_propItemList = [];

    public UIStoryPropsWindow()
    {
        domain = LevelStartor.EDomain.BookReader;
        propParent = Add(new Grid { At = Place.TopLeft(Theme.Margin, Theme.Margin).Sized(820), Spacing = 16 });
    }

    /// <summary>
    /// The name must match exactly, case included; with no such cell, as before OnWake has run, the
    /// call does nothing.
    /// </summary>
    public void SetPropLabel(string propName, int count) => m_propItemList.Find(cell => cell.Name == propName)?.SetLabel($"{count}");

    protected override void OnWake()
    {
        base.OnWake();
        foreach (var row in m_propList)
        {
            var cell = propParent.Add(new UIStoryPropsItem());
            // Until this call the cell has neither the Name that SetPropLabel searches for nor its
            // colour and icon.
            cell.InitProp(row);
            cell.SetLabel("0");
            m_propItemList.Add(cell);
        }
    }
}

/// <summary>One counter of the bar, named after its item.</summary>
public class UIStoryPropsItem : Row
{
    const string m_secondPath = "item";

    readonly Label label;
    readonly Panel img;
    /// <summary>
    /// Created ahead of the constructor, which mounts it on the image, so that InitProp can still
    /// reach it later.
    /// </summary>
    readonly UIBookItemIcon itemIcon = new();
    readonly string m_globalBookName = BookReaderMgr.Get()?.bookName ?? "";

    public UIStoryPropsItem()
    {
        (Height, Padding, Spacing, Radius, Color, Outline) = (92, (8, 0, 32, 0), 18, Pill, Theme.Ink.WithAlpha(0.72f), Theme.Hairline);
        Children =
        [
            img = new Panel { Size = new(76), Radius = Pill, Children = [new Image { Size = new(60), Components = [itemIcon] }] },
            label = new Strong { Wraps = false },
        ];
    }

    public void InitProp(ConfigStoryItemProp row)
    {
        (Active, Name, img.Color) = (true, row.name, Util.HexToColor(row.color));
        itemIcon.SetProperty(m_globalBookName, m_secondPath, row.icon);
    }

    public void SetLabel(string text) => label.Text = text;
}
