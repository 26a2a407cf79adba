/*
 * Shows one entry of a console list as a row and reports taps through the callbacks of its
 * ShowCommandTree record. Init binds a record to the row; where the record names children,
 * RefreshChild gives each a row, and Unfold decides which of them show and how tall the whole row
 * is. A tap on an entry with a child list folds or unfolds it, while a tap on one without calls
 * back at once. A child keeps a link to its parent row and calls back through the parent's record.
 */
namespace Corvale.Client;

/// <summary>An entry of one of the console's lists. Its callbacks get its id, and from a child "id|number".</summary>
public sealed record ShowCommandTree(int m_iId, string m_sBtnName, Action<string>? m_callBack,
    IReadOnlyList<string>? m_listChildNames = null, Action<string>? m_callBack2 = null);

/// <summary>An entry's row, which unfolds if it has children.</summary>
public class ShowCommandTreeItem : Column
{
    public const float RowHeight = 100;

    public ShowCommandTree m_showCommandTree = null!;
    public bool m_bIsShowChild;
    readonly List<ShowCommandTreeChildItem> m_listChild = [];
    List<ShowCommandTreeChildItem> m_listShowChild = [];

    readonly Label textBtn, textCheckBtn;
    readonly Node objCheckBtn, transChildContent;

    public ShowCommandTreeItem()
    {
        (Height, Color, Radius) = (RowHeight, Theme.Panel, Theme.Radius);
        Children =
        [
            new Row
            {
                Height = RowHeight,
                Children =
                [
                    new Button
                    {
                        Grow = 1, Height = RowHeight, Padding = (36, 0), Radius = Theme.Radius, Tapped = OnClickBtn,
                        Children = [textBtn = new Body { Literal = true, Grow = 1, MaxLines = 1 }],
                    },
                    objCheckBtn = new Button
                    {
                        Height = RowHeight, Padding = (36, 0), Radius = Theme.Radius, Tapped = OnClickCheckBtn,
                        Children = [textCheckBtn = new Strong { FontSize = 32, Color = Theme.Teal, Wraps = false }],
                    },
                ],
            },
            transChildContent = new Column(),
        ];
    }

    /// <summary>
    /// The record is stored before RefreshChild runs, because that method reads the child names
    /// from it.
    /// </summary>
    public void Init(ShowCommandTree tree, bool showCheckBtn)
    {
        (m_showCommandTree, textBtn.Text) = (tree, $"{tree.m_sBtnName}|{tree.m_iId}");
        (objCheckBtn.Active, textCheckBtn.Text) = (showCheckBtn, "CheckRes");
        if (tree.m_listChildNames is not null)
            RefreshChild();
    }

    public void RefreshChild()
    {
        var names = m_showCommandTree.m_listChildNames ?? [];
        // Child rows are kept and reused: rows are added only until there are enough. The new
        // row's number is the count plus one, so numbers run from 1 without gaps.
        while (m_listChild.Count < names.Count)
            m_listChild.Add(transChildContent.Add(new ShowCommandTreeChildItem(this, m_listChild.Count + 1)));
        // Only the first names.Count rows belong to the present record. Unfold hides the rest,
        // left from a longer list.
        m_listShowChild = m_listChild[..names.Count];
        foreach (var (child, name) in m_listShowChild.Zip(names))
            child.textBtn.Text = name;
        Unfold();
    }

    public void OnClickBtn()
    {
        // Null, not an empty list, marks an entry that acts by itself. An empty list only flips
        // the fold state.
        if (m_showCommandTree.m_listChildNames is null)
        {
            m_showCommandTree.m_callBack?.Invoke($"{m_showCommandTree.m_iId}");
            return;
        }
        m_bIsShowChild = !m_bIsShowChild;
        Unfold();
    }

    public void OnClickCheckBtn() => m_showCommandTree.m_callBack2?.Invoke($"{m_showCommandTree.m_iId}");

    /// <summary>
    /// Applies the fold state to rows and height together. With three children, an open row is 100
    /// * (3 + 1) = 400 high and a folded one 100.
    /// </summary>
    void Unfold()
    {
        var shown = m_bIsShowChild ? m_listShowChild.Count : 0;
        m_listChild.ForEach(child => child.Active = child.m_index <= shown);
        Height = RowHeight * (shown + 1);
    }
}

/// <summary>A child of an entry, numbered from 1.</summary>
public class ShowCommandTreeChildItem : Button
{
    public readonly Label textBtn;
    public readonly int m_index;
    readonly ShowCommandTreeItem m_father;

    public ShowCommandTreeChildItem(ShowCommandTreeItem father, int index)
    {
        (m_father, m_index) = (father, index);
        (Height, Padding, Radius) = (ShowCommandTreeItem.RowHeight, (84, 0, 36, 0), Theme.Radius);
        Children = [textBtn = new Body { Grow = 1, Color = Theme.Soft }, new Icon("chevron-right", 40) { Color = Theme.Muted }];
        // The record is looked up at the tap, not when the row is made, so a reused child follows
        // its parent's latest Init. Child 2 of entry 7 sends "7|2".
        Tapped = () => m_father.m_showCommandTree.m_callBack?.Invoke($"{m_father.m_showCommandTree.m_iId}|{m_index}");
    }
}

/// <summary>Marks a command's row.</summary>
public class ShowCommandItem : Component;
